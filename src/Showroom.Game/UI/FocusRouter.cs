using System.Numerics;
using Showroom.Engine.Ads;
using Showroom.Engine.Core;
using Showroom.Engine.Input;
using Showroom.Engine.UI;
using Showroom.Game.Ads;
using Showroom.Game.Gameplay;

namespace Showroom.Game.UI;

/// <summary>
/// The keys and pad buttons that move the focus ring over the widgets of the screen on top (of the
/// full-screen ad while one is up) and press what it stands on: Tab and Shift+Tab in reading order,
/// the arrows and the D-pad to the nearest widget that way, Enter, Space and A to press; Left and
/// Right step a focused slider and move the caret of a text field being typed in. On the HUD the
/// arrows walk, so there Tab and the D-pad move the focus; on every other screen the arrows move it
/// and do not walk. The level selection keeps Left and Right for its pages.
/// <para>
/// When a screen comes to the top, the focus goes to its main action (<see cref="QVScreen.MainAction"/>)
/// or its first widget; a screen that comes back gets the focus it had. Enter in a text field presses
/// the main action. The ring shows once the keys or the pad are used: the first press while it is
/// hidden only shows it, except that Enter, Space or A on the main action press it at once.
/// </para>
/// </summary>
public sealed class FocusRouter : Component
{
    private readonly Dictionary<SceneObject, SceneObject> remembered = [];
    private GUIManager? screens;
    private QVScreen? top;
    private SceneObject? layer;
    private Button? lastMain;
    private InputField? submitted;
    private FullScreenAdView? adView;

    private enum Use
    {
        Next,
        Previous,
        Up,
        Down,
        Left,
        Right,
        Press,
    }

    private FocusRing Ring => World.Ui.FocusRing;

    // The ad's view is looked for only while an ad is up, and kept.
    private FullScreenAdView? AdView
    {
        get
        {
            if (World.Services.Find<AdScreen>()?.Current is null)
            {
                return null;
            }

            if (adView is null || adView.IsDestroyed)
            {
                adView = World.FindFirst<FullScreenAdView>();
            }

            return adView;
        }
    }

    private bool OnHud => layer is not null && layer == top?.SceneObject && top.GetComponent<Screen_GameplayHUD>() is not null;

    protected override void OnCreated()
    {
        if (!Managers.Claim(this))
        {
            return;
        }

        World.Ui.Submitted += OnSubmitted;
        screens = World.Managers.Get<GUIManager>();
        if (screens is not null)
        {
            screens.TopChanged += OnTopChanged;
            top = screens.TopScreen;
        }
    }

    protected override void OnUpdate()
    {
        var ad = AdView;
        var wanted = ad?.adScreenPanel ?? top?.SceneObject;
        if (wanted != layer)
        {
            Enter(wanted);
        }

        World.Input.ArrowKeysMove = OnHud;
        FollowMainAction();
        if (submitted is null && Read() is { } use)
        {
            Act(use);
        }

        if (submitted is { } field)
        {
            submitted = null;
            Confirm(field);
        }
    }

    protected override void OnDestroyed()
    {
        World.Ui.Submitted -= OnSubmitted;
        if (screens is not null)
        {
            screens.TopChanged -= OnTopChanged;
        }
    }

    private void OnSubmitted(InputField field) => submitted = field;

    private void OnTopChanged(QVScreen? previous, QVScreen? current)
    {
        top = current;
        if (AdView is null)
        {
            Enter(current?.SceneObject);
        }

        // A screen taken off the stack starts afresh when it is opened again.
        if (previous is not null && screens?.navPanel.Contains(previous.SceneObject) != true)
        {
            remembered.Remove(previous.SceneObject);
        }
    }

    private Button? MainAction()
    {
        if (layer is null)
        {
            return null;
        }

        if (layer == top?.SceneObject)
        {
            return top.MainAction;
        }

        return AdView?.closeButton?.GetComponent<Button>() is { IsActiveAndEnabled: true } close ? close : null;
    }

    // The focus leaves one layer (remembered while it may come back) and takes its place in the next.
    private void Enter(SceneObject? next)
    {
        if (layer is not null && Ring.Current is { } current)
        {
            remembered[layer] = current;
        }

        layer = next;
        Ring.Scope = next;
        lastMain = MainAction();
        Ring.Set(next is not null && remembered.TryGetValue(next, out var back) ? back : null);
        if (!Ring.HasCurrent)
        {
            Ring.Set(Entry());
        }
    }

    private SceneObject? Entry() => MainAction()?.SceneObject ?? Ring.Widgets().FirstOrDefault();

    // A main action that comes up while the screen is on top (a dealer button on the HUD) takes the focus.
    private void FollowMainAction()
    {
        var main = MainAction();
        if (main == lastMain)
        {
            return;
        }

        lastMain = main;
        if (main is not null)
        {
            Ring.Set(main.SceneObject);
        }
    }

    private void Confirm(InputField field)
    {
        if (layer is null || !field.SceneObject.IsDescendantOf(layer) || MainAction() is not { } main)
        {
            return;
        }

        Ring.Press(main.SceneObject);

        // A confirm that was refused (an empty name, a price out of bounds) leaves the field to be typed in again.
        if (Ring.Current == field.SceneObject && field.IsActiveAndEnabled)
        {
            World.Ui.Focus(field);
        }
    }

    private Use? Read()
    {
        var input = World.Input;
        var typing = World.Ui.IsTyping;
        if (input.WasPressed(Key.Tab))
        {
            return input.IsHeld(Key.LeftShift) ? Use.Previous : Use.Next;
        }

        if (input.WasPressed(Key.Enter) || (input.WasPressed(Key.Space) && !typing) || input.WasPressed(PadButton.A))
        {
            return Use.Press;
        }

        var sideways = top?.screenName != QVScreenName.LevelSelect || layer != top.SceneObject;
        var arrows = !OnHud;
        if (input.WasPressed(PadButton.Up) || (arrows && input.WasPressed(Key.Up)))
        {
            return Use.Up;
        }

        if (input.WasPressed(PadButton.Down) || (arrows && input.WasPressed(Key.Down)))
        {
            return Use.Down;
        }

        if (sideways && (input.WasPressed(PadButton.Left) || (arrows && input.WasPressed(Key.Left))))
        {
            return CaretMoved(-1) ? null : Use.Left;
        }

        if (sideways && (input.WasPressed(PadButton.Right) || (arrows && input.WasPressed(Key.Right))))
        {
            return CaretMoved(1) ? null : Use.Right;
        }

        return null;
    }

    // Left and Right in the text field being typed in move its caret.
    private bool CaretMoved(int step)
    {
        if (World.Ui.Focused is not { } field || !World.Ui.IsTyping)
        {
            return false;
        }

        field.MoveCaret(step);
        return true;
    }

    private void Act(Use use)
    {
        var ring = Ring;

        // The field a click put the typing in is where the keys are.
        if (World.Ui.IsTyping && World.Ui.Focused!.SceneObject is var typed && typed != ring.Current && layer is not null && typed.IsDescendantOf(layer))
        {
            ring.Set(typed);
            ring.Show();
        }

        if (!ring.Visible || !ring.HasCurrent)
        {
            if (!ring.HasCurrent)
            {
                ring.Set(Entry());
            }

            ring.Show();
            if (use == Use.Press && MainAction() is { } main && ring.Current == main.SceneObject)
            {
                ring.Press();
            }

            return;
        }

        switch (use)
        {
            case Use.Next:
                ring.Step(backwards: false);
                break;
            case Use.Previous:
                ring.Step(backwards: true);
                break;
            case Use.Press when World.Ui.IsTyping && World.Ui.Focused!.SceneObject == ring.Current:
                // Pressing the field being typed in ends the typing as Enter does.
                World.Ui.Submit();
                break;
            case Use.Press:
                ring.Press();
                break;
            case Use.Left or Use.Right:
                var sign = use == Use.Left ? -1 : 1;
                if (!ring.Slide(sign))
                {
                    ring.Move(new Vector2(sign, 0f));
                }

                break;
            default:
                ring.Move(new Vector2(0f, use == Use.Up ? -1f : 1f));
                break;
        }
    }
}
