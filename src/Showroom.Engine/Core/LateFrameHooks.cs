using System.Runtime.CompilerServices;

namespace Showroom.Engine.Core;

/// <summary>
/// The engine services' ticks once a frame after the tweens (audio, haptics, the ad countdown,
/// navigation, the store's retry). Each runs as guarded game code of its own, so one that throws is
/// logged and loses its writes while the others, and the rest of the frame, still run.
/// </summary>
internal sealed class LateFrameHooks
{
    // Replaced, never changed in place, so a hook may add or remove hooks while they run.
    private Hook[] hooks = [];

    public void Add(Action hook) => hooks = [.. hooks, new Hook(hook, Describe(hook))];

    public void Remove(Action hook)
    {
        var index = Array.FindLastIndex(hooks, h => h.Tick == hook);
        if (index >= 0)
        {
            hooks = [.. hooks[..index], .. hooks[(index + 1)..]];
        }
    }

    public void Run(World world)
    {
        foreach (var hook in hooks)
        {
            GuardedCall.Run(world, hook.Tick, static tick => tick(), hook.Entry);
        }
    }

    // Named after the class the hook was written in, looking past the compiler's classes for lambdas.
    private static EntryPoint Describe(Action hook)
    {
        var type = hook.Method.DeclaringType;
        while (type is { DeclaringType: { } outer } && type.IsDefined(typeof(CompilerGeneratedAttribute), false))
        {
            type = outer;
        }

        return EntryPoint.Named($"late-frame hook of {type?.Name ?? hook.Method.Name}");
    }

    private readonly record struct Hook(Action Tick, EntryPoint Entry);
}
