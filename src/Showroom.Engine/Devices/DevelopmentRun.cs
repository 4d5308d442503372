namespace Showroom.Engine.Devices;

/// <summary>
/// Present in a world only when the game was started with a development option: the desktop's
/// counterpart of running inside the engine's editor, where test switches take effect.
/// </summary>
public sealed class DevelopmentRun;
