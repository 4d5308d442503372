using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Game.Audio;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Levels;

/// <summary>
/// A mischievous toddler loose on the lot: he toddles round his set path, runs at the player who
/// comes near anywhere along it, with a "!" over his head and an alarmed squeak, and fails the level
/// (<see cref="GameManager.BabyAttack"/>) when he reaches them. He is slower than a walking player, so
/// he can always be outrun, and he gives up a chase that takes the player far from his path. He stands
/// still while the run is paused or decided, and after a catch he goes back to the start of his path
/// and sits a while, so a revived player is not caught again at once.
/// </summary>
public sealed class Toddler : Component
{
    public const float CatchDistance = 0.9f;

    public Vector3[] round = [];
    public float walkSpeed = 1.4f;
    public float chaseSpeed = 2.6f;
    public float noticeDistance = 5f;
    /// <summary>How far from his path, at its nearest, the player may lead him before he gives up.</summary>
    public float leash = 12f;
    public float restSeconds = 4f;

    /// <summary>Shown over his head while he is after the player.</summary>
    public SceneObject? alarm;

    private int target;
    private float resting;
    private GameManager? game;

    // He moves in his parent's space, which stands still with the level: the lot's points are brought
    // into it once, so a frame's step costs no matrix work beyond reading where the player is.
    private Matrix4x4 toLocal = Matrix4x4.Identity;
    private Vector2[] localRound = [];

    public bool IsChasing { get; private set; }

    protected override void OnStart()
    {
        game = GameManager.Instance;
        if (SceneObject.Parent is { } parent && Matrix4x4.Invert(parent.Transform.LocalToWorld, out var inverse))
        {
            toLocal = inverse;
        }

        localRound = [.. round.Select(p => Flat(Vector3.Transform(p, toLocal)))];
        if (localRound.Length > 0)
        {
            Transform.LocalPosition = new Vector3(localRound[0].X, Transform.LocalPosition.Y, localRound[0].Y);
        }
    }

    protected override void OnUpdate()
    {
        if (game is null || game.IsDestroyed || game.isPaused || game.isLevelComplete || game.isLevelFailed || localRound.Length == 0)
        {
            SetChasing(false);
            return;
        }

        var dt = World.Clock.DeltaTime;
        if (resting > 0f)
        {
            resting -= dt;
            return;
        }

        var here = Flat(Transform.LocalPosition);
        var player = game.fpsPlayer is { } body ? Flat(Vector3.Transform(body.Transform.Position, toLocal)) : (Vector2?)null;
        if (player is { } p && Vector2.Distance(here, p) <= CatchDistance)
        {
            Caught(game);
            return;
        }

        var chase = player is { } q && Vector2.Distance(here, q) <= noticeDistance && FromRound(q) <= leash;
        SetChasing(chase);
        var goal = chase ? player!.Value : localRound[target];
        if (!chase && Vector2.Distance(here, goal) < 0.2f)
        {
            target = (target + 1) % localRound.Length;
            goal = localRound[target];
        }

        Step(here, goal, (chase ? chaseSpeed : walkSpeed) * dt);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    // The distance from a point to the nearest spot of his round, which runs from point to point and back to the start.
    private float FromRound(Vector2 point)
    {
        var nearest = float.PositiveInfinity;
        for (var i = 0; i < localRound.Length; i++)
        {
            var from = localRound[i];
            var way = localRound[(i + 1) % localRound.Length] - from;
            var length = way.LengthSquared();
            var along = length > 0f ? Math.Clamp(Vector2.Dot(point - from, way) / length, 0f, 1f) : 0f;
            nearest = MathF.Min(nearest, Vector2.Distance(point, from + (way * along)));
        }

        return nearest;
    }

    private void Caught(GameManager game)
    {
        game.BabyAttack();
        SetChasing(false);
        Transform.LocalPosition = new Vector3(localRound[0].X, Transform.LocalPosition.Y, localRound[0].Y);
        target = 0;
        resting = restSeconds;
    }

    private void Step(Vector2 here, Vector2 goal, float length)
    {
        var way = goal - here;
        var distance = way.Length();
        if (distance < 1e-4f)
        {
            return;
        }

        var along = way / distance;
        var next = here + (along * MathF.Min(length, distance));
        Transform.LocalPosition = new Vector3(next.X, Transform.LocalPosition.Y, next.Y);
        Transform.LocalRotation = EulerMath.FromEuler(0f, MathF.Atan2(along.X, along.Y) * 180f / MathF.PI, 0f);
    }

    private void SetChasing(bool chasing)
    {
        if (IsChasing != chasing)
        {
            IsChasing = chasing;
            Shown.Set(alarm, chasing);
            if (chasing)
            {
                QVSoundManager.Instance?.Play(SoundType.Alert);
            }
        }
    }
}
