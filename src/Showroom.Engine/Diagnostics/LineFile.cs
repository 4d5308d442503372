namespace Showroom.Engine.Diagnostics;

/// <summary>
/// A file that takes whole lines at its end, the folder made when it is missing. Each append is one
/// unbuffered write; one the disk takes only in part is cut back to where it began, and a file found
/// ending mid-line (a run killed while writing) gets the next lines on a line of their own. A failed
/// append closes the file, so the next one opens it afresh and finds a folder made or a disk freed.
/// </summary>
public sealed class LineFile : ILineSink
{
    private const byte NewLine = (byte)'\n';

    private readonly string path;
    private FileStream? file;

    public LineFile(string path) => this.path = path;

    public void Append(ReadOnlySpan<byte> lines)
    {
        try
        {
            file ??= Open();
            Write(file, lines);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered, so closing has nothing left to lose.
        }

        file = null;
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        try
        {
            var endsMidLine = stream.CanSeek && stream.Length > 0 && LastByte(stream) != NewLine;
            stream.Seek(0, SeekOrigin.End);
            if (endsMidLine)
            {
                Write(stream, [NewLine]);
            }

            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    private static int LastByte(FileStream stream)
    {
        stream.Seek(-1, SeekOrigin.End);
        return stream.ReadByte();
    }

    private static void Write(FileStream stream, ReadOnlySpan<byte> bytes)
    {
        var start = stream.CanSeek ? stream.Position : -1;
        try
        {
            stream.Write(bytes);
            stream.Flush();
        }
        catch when (start >= 0)
        {
            CutBack(stream, start);
            throw;
        }
    }

    private static void CutBack(FileStream stream, long length)
    {
        try
        {
            stream.SetLength(length);
        }
        catch (IOException)
        {
            // Then the next opening finds the torn end and starts a fresh line after it.
        }
    }
}
