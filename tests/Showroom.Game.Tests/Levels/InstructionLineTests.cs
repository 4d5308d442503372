/*
 * Opens either guide note over the HUD and checks that the level's instruction line hides
 * meanwhile and returns with its text after Back.
 */
using Showroom.Game.Tests.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Tests.Levels;

/// <summary>The level's instruction line and the guide's notes over the HUD never stand over one another.</summary>
public sealed class InstructionLineTests
{
    [Theory]
    [InlineData(QVScreenName.girSmall_InformationPanel)]
    [InlineData(QVScreenName.girlSmallPanel)]
    public void While_a_guide_note_is_up_the_instruction_waits_behind_it_and_comes_back_when_it_goes(QVScreenName note)
    {
        using var run = GameRun.OpenShowroom();
        run.Wait(3f);
        run.Steps("expect screen Hud", "expect visible instructionText");

        GUIManager.Instance!.OpenScreenExplicitly(note);
        // The line may take one frame to follow the note, so a frame is played before each look.
        run.Steps("frames 1", "expect hidden instructionText");
        GUIManager.Instance!.Back();
        run.Steps("frames 1", "expect visible instructionText", "expect text instructionText \"Pick up the golden key on the forecourt\"");
    }
}
