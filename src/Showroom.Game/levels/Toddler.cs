using System.Numerics;
using Showroom.Engine.Core;
using Showroom.Game.Gameplay;

namespace Showroom.Game.Levels;

/// <summary>
/// A mischievous toddler loose on the lot: he toddles round his set path, runs at the player who
/// comes near, and fails the level (<see cref="GameManager.BabyAttack"/>) when he reaches them. He is
/// slower than a walking player, so he can always be outrun, and he gives up a chase that takes him
/// far from his path. He stands still while the run is paused or decided, and after a catch he goes
/// back to the start of his path and sits a while, so a revived player is not caught again at once.
/// </summary>
public sealed class Toddler : Component
{
    public const float CatchDistance = 0.9f;

    public Vector3[] round = [];
    public float walkSpeed = 1.4f;
    public float chaseSpeed = 2.6f;
    public float noticeDistance = 5f;
    public float leash = 12f;
    public float restSeconds = 4f;

    /// <summary>Shown over his head while he is after the player.</summary>
    public SceneObject? alarm;

    private int target;
    private float resting;

    public bool IsChasing { get; private set; }

    protected override void OnStart()
    {
        if (round.Length > 0)
        {
            Transform.Position = round[0];
        }
    }

    protected override void OnUpdate()
    {
        if (GameManager.Instance is not { } game || game.isPaused || game.isLevelComplete || game.isLevelFailed || round.Length == 0)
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

        var here = Flat(Transform.Position);
        var player = game.fpsPlayer is { } body ? Flat(body.Transform.Position) : (Vector2?)null;
        if (player is { } p && Vector2.Distance(here, p) <= CatchDistance)
        {
            Caught(game);
            return;
        }

        var chase = player is { } q && Vector2.Distance(here, q) <= noticeDistance && Vector2.Distance(q, Flat(round[0])) <= leash;
        SetChasing(chase);
        var goal = chase ? player!.Value : Flat(round[target]);
        if (!chase && Vector2.Distance(here, goal) < 0.2f)
        {
            target = (target + 1) % round.Length;
            goal = Flat(round[target]);
        }

        Step(here, goal, (chase ? chaseSpeed : walkSpeed) * dt);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private void Caught(GameManager game)
    {
        game.BabyAttack();
        SetChasing(false);
        Transform.Position = round[0];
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

        var next = here + (way / distance * MathF.Min(length, distance));
        Transform.Position = new Vector3(next.X, Transform.Position.Y, next.Y);
        Transform.EulerAngles = new Vector3(0f, MathF.Atan2(way.X, way.Y) * 180f / MathF.PI, 0f);
    }

    private void SetChasing(bool chasing)
    {
        IsChasing = chasing;
        Shown.Set(alarm, chasing);
    }
}
