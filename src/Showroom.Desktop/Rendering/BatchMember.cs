using System.Numerics;
using Showroom.Engine.Rendering;

namespace Showroom.Desktop.Rendering;

/// <summary>
/// A mesh renderer as the static batches know it: where it stood and what it showed in the last frame
/// it was drawn, and since which frame all of that has stayed the same.
/// </summary>
internal sealed class BatchMember(MeshRenderer renderer)
{
    private readonly List<BatchPiece> pieces = [];

    public MeshRenderer Renderer { get; } = renderer;

    public IReadOnlyList<BatchPiece> Pieces => pieces;

    public Matrix4x4 LocalToWorld { get; private set; }

    /// <summary>The centre of the model's bounds in the world.</summary>
    public Vector3 Center { get; private set; }

    public float Radius { get; private set; }

    /// <summary>Raised at every change of place or of what is shown, so a batch can tell it was built from an older state.</summary>
    public int Version { get; private set; }

    /// <summary>The frame of the last change (the first frame it was seen counts as one).</summary>
    public long ChangedAt { get; private set; }

    public long SeenAt { get; set; }

    /// <summary>The frame in which a batch last drew it instead of its own draws.</summary>
    public long BatchedAt { get; set; } = -1;

    /// <summary>Takes this frame's state; a difference from the last one counts as a change at <paramref name="frame"/>.</summary>
    public void Update(long frame, Matrix4x4 localToWorld, Vector3 center, float radius, ReadOnlySpan<BatchPiece> shown)
    {
        var same = Version > 0 && localToWorld == LocalToWorld && shown.Length == pieces.Count;
        for (var i = 0; same && i < shown.Length; i++)
        {
            same = shown[i].SameAs(pieces[i]);
        }

        SeenAt = frame;
        if (same)
        {
            return;
        }

        LocalToWorld = localToWorld;
        Center = center;
        Radius = radius;
        pieces.Clear();
        foreach (var piece in shown)
        {
            pieces.Add(piece);
        }

        Version++;
        ChangedAt = frame;
    }
}
