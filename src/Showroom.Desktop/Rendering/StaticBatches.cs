using System.Numerics;
using Showroom.Engine.Rendering;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// Merges what stands still into few draw calls. Every frame each drawn renderer is handed in with the
/// pieces it shows; one that has shown the same pieces at the same place for <see cref="SteadyFrames"/>
/// frames counts as standing still, and the still ones whose bounds' centres share a cube of the
/// world's grid are drawn as one <see cref="BatchMesh"/>. A batch is drawn only while it was built from
/// exactly the still members of its cube as they are now: anything moved, shown, hidden, removed,
/// recoloured or seen at another detail leaves it behind at once, its members draw on their own, and
/// the cube is merged again (the moving one left out until it too stands still). A lot of a hundred
/// ramps draws in about fifty calls instead of two hundred and fifty, each member of a batch still
/// culled on its own (<see cref="BatchMesh.MemberRun"/>).
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    /// <summary>Frames a renderer must stay unchanged before it is merged, so what animates never is.</summary>
    public const int SteadyFrames = 20;

    /// <summary>The edge of the grid's cubes in world units: two ramps by two on the lot.</summary>
    public const float CellSize = 10f;

    // Corners merged in one frame beyond the first batch (about a millisecond's work); the rest wait for
    // the next frame, drawn on their own meanwhile.
    private const int VertexBudget = 8_000;

    private readonly Dictionary<MeshRenderer, BatchMember> members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, Cell> cells = [];
    private readonly List<BatchMember> seen = [];
    private readonly List<BatchMesh> ready = [];
    private readonly List<MeshRenderer> gone = [];
    private readonly List<long> emptied = [];
    private long frame;

    /// <summary>This frame's renderers, in the order they were handed in.</summary>
    public IReadOnlyList<BatchMember> Members => seen;

    /// <summary>The batches that draw this frame, in place of their members.</summary>
    public IReadOnlyList<BatchMesh> Ready => ready;

    /// <summary>New batches, their code compiled meanwhile on a worker thread (<see cref="BatchWarmUp"/>).</summary>
    public static StaticBatches WarmedUp()
    {
        BatchWarmUp.Start();
        return new StaticBatches();
    }

    public void Begin()
    {
        frame++;
        seen.Clear();
        ready.Clear();
    }

    public void Add(MeshRenderer renderer, Matrix4x4 localToWorld, Vector3 center, float radius, ReadOnlySpan<BatchPiece> pieces)
    {
        if (!members.TryGetValue(renderer, out var member))
        {
            member = new BatchMember(renderer);
            members[renderer] = member;
        }

        member.Update(frame, localToWorld, center, radius, pieces);
        seen.Add(member);
    }

    /// <summary>Whether <paramref name="member"/> is drawn by a batch this frame.</summary>
    public bool Batched(BatchMember member) => member.BatchedAt == frame;

    /// <summary>
    /// Decides the frame's batches once every renderer is in, merging the cubes that changed (as far as
    /// the frame's budget goes) with their pieces ordered from <paramref name="eye"/>.
    /// </summary>
    public void Plan(Vector3 eye)
    {
        ForgetUnseen();
        foreach (var cell in cells.Values)
        {
            cell.Still.Clear();
        }

        foreach (var member in seen)
        {
            if (frame - member.ChangedAt >= SteadyFrames && member.Pieces.Count > 0)
            {
                CellOf(member.Center).Still.Add(member);
            }
        }

        var budget = VertexBudget;
        var built = 0;
        foreach (var (key, cell) in cells)
        {
            // One model alone gains nothing from a copy of itself.
            if (cell.Still.Count < 2)
            {
                Retire(cell);
                if (cell.Still.Count == 0)
                {
                    emptied.Add(key);
                }

                continue;
            }

            if (cell.Batch is not { } batch || !batch.Matches(cell.Still))
            {
                Retire(cell);
                if (built > 0 && budget <= 0)
                {
                    continue;
                }

                batch = BatchMesh.Build(cell.Still, eye);
                cell.Batch = batch;
                budget -= batch.VertexCount;
                built++;
            }

            if (batch.Fits)
            {
                ready.Add(batch);
                foreach (var member in cell.Still)
                {
                    member.BatchedAt = frame;
                }
            }
        }

        foreach (var key in emptied)
        {
            cells.Remove(key);
        }

        emptied.Clear();
    }

    public void Dispose()
    {
        foreach (var cell in cells.Values)
        {
            cell.Batch?.Dispose();
        }

        cells.Clear();
    }

    private void ForgetUnseen()
    {
        if (members.Count == seen.Count)
        {
            return;
        }

        foreach (var (renderer, member) in members)
        {
            if (member.SeenAt != frame)
            {
                gone.Add(renderer);
            }
        }

        foreach (var renderer in gone)
        {
            members.Remove(renderer);
        }

        gone.Clear();
    }

    private Cell CellOf(Vector3 center)
    {
        var key = CellKey(center);
        if (!cells.TryGetValue(key, out var cell))
        {
            cell = new Cell();
            cells[key] = cell;
        }

        return cell;
    }

    // The cube's three coordinates packed 21 bits each; the lot is a few dozen cubes across.
    private static long CellKey(Vector3 center)
    {
        const long mask = (1 << 21) - 1;
        var x = (long)MathF.Floor(center.X / CellSize) & mask;
        var y = (long)MathF.Floor(center.Y / CellSize) & mask;
        var z = (long)MathF.Floor(center.Z / CellSize) & mask;
        return (x << 42) | (y << 21) | z;
    }

    private void Retire(Cell cell)
    {
        cell.Batch?.Dispose();
        cell.Batch = null;
    }

    private sealed class Cell
    {
        public List<BatchMember> Still { get; } = [];

        public BatchMesh? Batch { get; set; }
    }
}
