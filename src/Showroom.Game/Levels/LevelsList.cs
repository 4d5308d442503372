namespace Showroom.Game.Levels;

/// <summary>The levels of a track in playing order; positions count from 0.</summary>
public sealed class LevelsList : List<Level>
{
    public LevelsList()
    {
    }

    public LevelsList(IEnumerable<Level> levels)
        : base(levels)
    {
    }
}
