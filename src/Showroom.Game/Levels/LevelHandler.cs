using System.Collections;
using Showroom.Engine.Audio;
using Showroom.Engine.Core;
using Showroom.Game.Audio;
using Showroom.Game.Core;
using Showroom.Game.Gameplay;
using Showroom.Game.UI;

namespace Showroom.Game.Levels;

/// <summary>
/// The script of a level built as a chain of points: it puts the player at the level's start, types
/// out the instruction of each point letter by letter, shows the footprint trail toward it and, once
/// the last point has been reached, completes the level.
/// </summary>
public sealed class LevelHandler : Component
{
    public const float LetterSeconds = 0.065f;

    // The key clicks sit under the game's other sounds, at half of the sound volume the player set.
    private const float TypingShare = 0.5f;

    public SceneObject? playerPosition;
    public SceneObject[] footSteps = [];
    public string[] instructionText = [];
    public SceneObject? finsihTrigger;
    public SceneObject? throwingObject;
    public int totalPointNumber;
    public bool canGotoNext = true;
    public bool isKeyLevel;
    public bool isRingLevel;
    public int arrayIndex;
    public bool canActiveNextObject = true;
    public SceneObject? babyInstance;
    public string animatedText = "";
    public RoutineHandle? textRoutine;

    /// <summary>The first level handler created in the world; later ones leave it in place.</summary>
    public static LevelHandler? Instance => Managers.Get<LevelHandler>();

    private static bool ShowFootsteps => AppDataManager.Instance?.SHOW_FOOTSTEP == 1;

    public void GotoNextPoint()
    {
        if (arrayIndex >= totalPointNumber)
        {
            canGotoNext = false;
            GameManager.Instance?.LevelCompleted();
            return;
        }

        foreach (var trail in footSteps)
        {
            Shown.Set(trail, false);
        }

        ShowTrail();
        TypeAfresh(Instruction(arrayIndex));
        if (!isKeyLevel && !isRingLevel)
        {
            Shown.Set(finsihTrigger, true);
        }

        arrayIndex += 1;
    }

    /// <summary>Stops the typing and clears the line; the index is not used, as no message replaces the one cleared.</summary>
    public void Animate_InstructionText(int messageIndex) => TypeAfresh("");

    protected override void OnStart()
    {
        World.Managers.Adopt(this);
        if (GameManager.Instance is { } game)
        {
            game.playerSpwner = playerPosition;
            ClearLabel();
            animatedText = Instruction(arrayIndex);
            game.FPSMainController_Setting();
        }

        textRoutine = StartRoutine(TypeText());
        ShowTrail();
        arrayIndex += 1;
        if (arrayIndex >= totalPointNumber)
        {
            canGotoNext = false;
        }
    }

    private static AudioSource? TypingSound => GameManager.Instance?.instructionText?.GetComponent<AudioSource>();

    private static void ClearLabel() => LabelText.Set(GameManager.Instance?.instructionText, "");

    // A point past the texts the scene gave has no instruction rather than a crash.
    private string Instruction(int index) => index >= 0 && index < instructionText.Length ? instructionText[index] : "";

    private void ShowTrail()
    {
        if (ShowFootsteps && footSteps.Length > 0 && arrayIndex >= 0 && arrayIndex < footSteps.Length)
        {
            Shown.Set(footSteps[arrayIndex], true);
        }
    }

    private void TypeAfresh(string text)
    {
        StopRoutine(textRoutine);
        ClearLabel();
        animatedText = text;
        textRoutine = StartRoutine(TypeText());
    }

    private IEnumerator TypeText()
    {
        var sound = TypingSound;
        if (sound is not null)
        {
            sound.Volume = TypingShare * (QVSoundManager.Instance?.SOUND_VOLUME ?? 1f);
            sound.Play();
        }

        foreach (var letter in animatedText)
        {
            if (GameManager.Instance?.instructionText is { } label)
            {
                label.Text += letter;
            }

            yield return Wait.RealSeconds(LetterSeconds);
        }

        sound?.Stop();
    }
}
