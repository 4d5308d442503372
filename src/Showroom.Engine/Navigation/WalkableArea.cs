using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.Navigation;

/// <summary>
/// The floor rectangle agents may walk, centred on its object's position: the lot and the
/// showroom. While it is shown it is the world's walkable area; obstacle boxes cut holes in it.
/// </summary>
public sealed class WalkableArea : Component
{
    private Vector2 size = new(40f, 40f);
    private float cellSize = 0.5f;
    private float agentRadius = 0.3f;

    /// <summary>Width along X and depth along Z, in metres.</summary>
    public Vector2 Size
    {
        get => size;
        set { size = value; ShapeVersion++; }
    }

    /// <summary>The side of one grid cell; finer cells follow obstacles more closely and cost more to search.</summary>
    public float CellSize
    {
        get => cellSize;
        set { cellSize = value; ShapeVersion++; }
    }

    /// <summary>How far agents keep their middle from obstacles.</summary>
    public float AgentRadius
    {
        get => agentRadius;
        set { agentRadius = value; ShapeVersion++; }
    }

    internal int ShapeVersion { get; private set; }

    protected internal override void OnShown() => NavigationGrid.Of(World).SetArea(this);

    protected internal override void OnHidden() => NavigationGrid.Of(World).ClearArea(this);
}
