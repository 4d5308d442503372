namespace Showroom.Game.Audio.Synth;

/// <summary>A sine looked up from a table: synthesis calls it tens of millions of times and the table is many times faster than Math.Sin.</summary>
internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    /// <summary>The sine of a phase given in whole turns.</summary>
    public static float At(double turns)
    {
        var x = (turns - Math.Floor(turns)) * Size;
        var i = (int)x;
        var a = Table[i];
        return a + ((Table[i + 1] - a) * (float)(x - i));
    }

    private static float[] Build()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        }

        return table;
    }
}
