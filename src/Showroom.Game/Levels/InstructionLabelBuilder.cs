using Showroom.Engine.Audio;
using Showroom.Engine.Rendering;
using Showroom.Engine.UI;
using Showroom.Game.Audio;
using Showroom.Game.Content;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>The level's instruction line on the HUD, under the coin total, with the typing sound on its own object; it waits behind the guide's notes.</summary>
public static class InstructionLabelBuilder
{
    public static void Build(SceneContext scene)
    {
        var screen = scene.Screen<Screen_GameplayHUD>();
        var hud = screen.SceneObject;
        var line = UiBuilder.Group(hud, nameof(InstructionLine), UiBuilder.At(0.5f, 0f, 820f, 48f, 0f, 106f));

        // Under the flying cash, which crosses the line on its way up into the total.
        if (screen.image_CashPrefabParent is { } cash)
        {
            line.SetSiblingIndex(cash.SceneObject.SiblingIndex);
        }

        var plate = UiBuilder.Image(line, "InstructionPlate", UiBuilder.Fill(), Palette.BarBack, Sprite.Rounded(24f), raycastTarget: false).SceneObject;
        var label = UiBuilder.Label(plate, "instructionText", "", r => r.Stretch(6f), 28f, Color.White, bold: true);
        label.SceneObject.AddComponent<AudioSource>(s =>
        {
            s.Clip = ClipSynth.Typing;
            s.Loop = true;
        });
        line.AddComponent<InstructionLine>(l =>
        {
            l.plate = plate;
            l.waitsBehind = [QVScreenName.girlSmallPanel, QVScreenName.girSmall_InformationPanel];
        });
        scene.Game.instructionText = label;
    }
}
