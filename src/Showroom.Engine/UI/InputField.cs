using System.Numerics;
using Showroom.Engine.Core;

namespace Showroom.Engine.UI;

public enum InputContentType
{
    Standard,

    /// <summary>Digits only.</summary>
    IntegerNumber,
}

/// <summary>
/// A one-line text field. A click focuses it; typed text goes in at the caret, Backspace removes the
/// character before it, Enter ends the edit. Its text is shown on <see cref="TextLabel"/>, and the
/// <see cref="Placeholder"/> is shown while it is empty.
/// </summary>
public sealed class InputField : Component, IPointerHandler
{
    private readonly List<Action<string>> valueChanged = [];
    private readonly List<Action<string>> endEdit = [];
    private string text = "";

    public Label? TextLabel { get; set; }

    public Label? Placeholder { get; set; }

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>The most characters the field holds; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; internal set; }

    public int CaretPosition { get; private set; }

    public bool AcceptsPointer => Interactable;

    public string Text
    {
        get => text;
        set
        {
            SetTextWithoutNotify(value);
            Notify(valueChanged);
        }
    }

    public void AddValueChangedListener(Action<string> listener) => valueChanged.Add(listener);

    public void AddEndEditListener(Action<string> listener) => endEdit.Add(listener);

    public void RemoveAllListeners()
    {
        valueChanged.Clear();
        endEdit.Clear();
    }

    public void SetTextWithoutNotify(string value)
    {
        text = Filter(value ?? "", int.MaxValue);
        if (CharacterLimit > 0 && text.Length > CharacterLimit)
        {
            text = text[..CharacterLimit];
        }

        CaretPosition = text.Length;
        Refresh();
    }

    /// <summary>Puts typed or pasted text in at the caret, keeping only what the field accepts and what fits.</summary>
    public void Insert(string typed)
    {
        var room = CharacterLimit > 0 ? CharacterLimit - text.Length : int.MaxValue;
        var accepted = Filter(typed, room);
        if (accepted.Length == 0)
        {
            return;
        }

        text = text.Insert(CaretPosition, accepted);
        CaretPosition += accepted.Length;
        Refresh();
        Notify(valueChanged);
    }

    public void Backspace()
    {
        if (CaretPosition == 0)
        {
            return;
        }

        text = text.Remove(CaretPosition - 1, 1);
        CaretPosition--;
        Refresh();
        Notify(valueChanged);
    }

    public void MoveCaret(int step) => CaretPosition = Math.Clamp(CaretPosition + step, 0, text.Length);

    /// <summary>Ends the edit: the field loses focus and the end-edit listeners get the text.</summary>
    public void Submit()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        Notify(endEdit);
    }

    void IPointerHandler.PointerDown(Vector2 point)
    {
    }

    void IPointerHandler.PointerDrag(Vector2 point, Vector2 delta)
    {
    }

    void IPointerHandler.PointerUp(Vector2 point, bool inside)
    {
        if (inside && Interactable)
        {
            IsFocused = true;
            CaretPosition = text.Length;
        }
    }

    protected internal override void OnShown() => Refresh();

    protected internal override void OnHidden() => IsFocused = false;

    private string Filter(string typed, int room)
    {
        var kept = new System.Text.StringBuilder();
        foreach (var ch in typed)
        {
            if (kept.Length >= room)
            {
                break;
            }

            var ok = ContentType == InputContentType.IntegerNumber ? char.IsAsciiDigit(ch) : !char.IsControl(ch);
            if (ok)
            {
                kept.Append(ch);
            }
        }

        return kept.ToString();
    }

    private void Refresh()
    {
        if (TextLabel is not null)
        {
            TextLabel.Text = text;
        }

        if (Placeholder is not null)
        {
            Placeholder.SceneObject.SetActive(text.Length == 0);
        }
    }

    private void Notify(List<Action<string>> listeners)
    {
        ListenerCalls.Run(this, listeners, text, static (listener, text) => listener(text));
    }
}
