namespace Showroom.Game.Levels;

/// <summary>How a level's points are reached and how it ends.</summary>
public enum ErrandKind
{
    /// <summary>A key at each point; the last key completes the level.</summary>
    Keys,

    /// <summary>A key at each point but the last, where a safe box stands that completes the level once opened.</summary>
    SafeBox,

    /// <summary>A marker at each point but the last, which is the finish zone.</summary>
    Finish,
}
