using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Showroom.Engine.Analytics;

/// <summary>
/// Turns events into the file's lines: one JSON object a line with the time, the session and the
/// event's name. The JSON writer escapes quotes, backslashes, control and non-ASCII characters, so
/// no name can break a line or the object.
/// </summary>
public sealed class AnalyticsLine
{
    private const byte NewLine = (byte)'\n';

    private readonly ArrayBufferWriter<byte> buffer = new();
    private readonly Utf8JsonWriter json;
    private readonly string session;

    public AnalyticsLine(string session)
    {
        this.session = session;
        json = new Utf8JsonWriter(buffer);
    }

    /// <summary>The bytes added since the last <see cref="Clear"/>.</summary>
    public ReadOnlySpan<byte> Written => buffer.WrittenSpan;

    public void Clear() => buffer.Clear();

    public void Add(AnalyticsEvent e)
    {
        json.Reset(buffer);
        json.WriteStartObject();
        json.WriteString("time", e.Time);
        json.WriteString("session", session);
        json.WriteString("event", WellFormed(e.Name));
        json.WriteEndObject();
        json.Flush();
        buffer.Write([NewLine]);
    }

    // A lone surrogate has no UTF-8 form and would make the JSON writer throw; it stands as U+FFFD,
    // as any UTF-8 encoder writes it. Pairs survive the round trip unchanged.
    private static string WellFormed(string name) =>
        name.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF') ? Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(name)) : name;
}
