using Showroom.Engine.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Content;

/// <summary>
/// What every builder of one scene shares: the world, the canvas the scene's screens stand on, and
/// the scene's hub. The hub is made first and attached to its object where the scene places it, so
/// each builder hands it the objects it makes as it makes them; the set-up batch keeps all of it from
/// coming to life before the scene is whole.
/// </summary>
public sealed class SceneContext
{
    /// <summary>The pop-ups' canvas draws over the top and bottom bars (10), so a pop-up's backdrop dims them too, and under the privacy page (20).</summary>
    public const int PopUpSortOrder = 15;

    private readonly GameManager? game;
    private SceneObject? canvas;
    private SceneObject? popUps;

    public SceneContext(World world, GameManager? game = null)
    {
        World = world;
        this.game = game;
    }

    public World World { get; }

    /// <summary>The canvas of the scene's screens, made where the first screen is built.</summary>
    public SceneObject Canvas => canvas ??= UiBuilder.Canvas(World, "Canvas");

    /// <summary>The canvas of the scene's pop-ups, above the bars, made where the first pop-up is built.</summary>
    public SceneObject PopUps => popUps ??= UiBuilder.Canvas(World, "PopUpCanvas", PopUpSortOrder);

    /// <summary>The gameplay run's controller, filled in by the builders before it is attached.</summary>
    public GameManager Game => game ?? throw new InvalidOperationException("This scene has no " + nameof(GameManager) + ".");

    /// <summary>A screen already built on the scene's canvas, for a builder that wires another screen to it.</summary>
    public T Screen<T>()
        where T : Component
    {
        // Screens are the canvases' own children, so their widgets need not be searched.
        foreach (var panel in Canvas.Children.Concat(popUps?.Children ?? []))
        {
            if (panel.GetComponent<T>() is { } screen)
            {
                return screen;
            }
        }

        throw new InvalidOperationException("The " + typeof(T).Name + " screen is built later than the screen that needs it.");
    }
}
