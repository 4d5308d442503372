using Showroom.Engine.Core;

namespace Showroom.Game.Levels;

/// <summary>One level of the catalogue: its track, its reference time, its content template and its summary.</summary>
public sealed class Level
{
    public LevelType type = LevelType.EASY;
    public float levelTime;
    public SceneObject? levelPrefab;
    public string levelDescription = "";
}
