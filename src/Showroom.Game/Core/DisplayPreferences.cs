using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Engine.Rendering;

namespace Showroom.Game.Core;

/// <summary>
/// Hands the saved graphics quality and the full-screen choice to the engine's display settings every
/// frame, so a change from the settings screen, a saved value from the start, or F11 is followed at
/// once. F11 flips the saved choice, so the game opens the next time as the player left it.
/// </summary>
public sealed class DisplayPreferences : Component
{
    /// <summary>The engine's level for a saved quality.</summary>
    public static GraphicsLevel LevelOf(QualityType quality) => quality switch
    {
        QualityType.LOW => GraphicsLevel.Low,
        QualityType.MEDIUM => GraphicsLevel.Medium,
        _ => GraphicsLevel.High,
    };

    protected override void OnCreated() => Managers.Claim(this);

    protected override void OnUpdate()
    {
        if (AppDataManager.Instance is not { } data)
        {
            return;
        }

        if (World.Input.WasPressed(Key.F11))
        {
            data.FULLSCREEN = !data.FULLSCREEN;
        }

        var display = DisplaySettings.Of(World);
        display.Fullscreen = data.FULLSCREEN;
        display.Quality = LevelOf(data.GRAPHICS_QUALITY);
    }
}
