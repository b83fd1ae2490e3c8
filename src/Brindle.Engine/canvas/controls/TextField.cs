/*
 * Keeps a string and a caret index, and shows them through a label and a thin blinking image.
 * Typed text and keys enter at Receive and go on to Insert, Press or Submit; changes to the string
 * pass through Edit, which updates the label and placeholder and then raises Changed. Awake must
 * run before LateUpdate, because it makes the caret image.
 */
using System.Globalization;

namespace Brindle.Engine.Canvas;

/// <summary>One line of text that the player types after clicking it.</summary>
public sealed class TextField : Control
{
    private const float BlinkSeconds = 1f;
    private const float CaretWidth = 3f;

    private string m_Text = "";
    private Image? m_Caret;
    /// <summary>
    /// Counts UTF-16 units from 0 to the text's length, while caret moves step over whole text
    /// elements.
    /// </summary>
    private int m_CaretIndex;
    private float m_BlinkStart;

    public event Action<string>? Changed;

    /// <summary>Raised when the player presses Enter.</summary>
    public event Action<string>? Submitted;

    public required Label Label { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; init; }

    /// <summary>The most characters that can be typed.</summary>
    public int CharacterLimit { get; set; } = int.MaxValue;

    public string Text
    {
        get => m_Text;
        set => Edit(value, value.Length);
    }

    public bool IsFocused => Keyboard.Focus == this;

    /// <summary>
    /// 0 at the start, so Backspace there changes nothing. After "a" and a two-unit emoji the caret
    /// is at 3 and this gives 1.
    /// </summary>
    private int PreviousIndex => StringInfo.ParseCombiningCharacters(m_Text).LastOrDefault(i => i < m_CaretIndex);

    /// <summary>
    /// At the end the next element's length is 0, so Delete and Right do nothing there.
    /// </summary>
    private int NextIndex => m_CaretIndex + StringInfo.GetNextTextElementLength(m_Text, m_CaretIndex);

    public void Focus()
    {
        Keyboard.Focus = this;
        Edit(m_Text, m_Text.Length);
    }

    public void Unfocus()
    {
        if (IsFocused)
            Keyboard.Focus = null;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (!IsUsable)
            return;
        // Moves the caret to the end and restarts the blink; the lines below then place the caret
        // by the pointer.
        Focus();
        float x = Label.Transform.ScreenToLocal(pointer.Position).X;
        // Chooses the nearest element boundary, the end included: with boundaries at x 0, 10 and
        // 24, a press at 18 picks the third.
        m_CaretIndex = StringInfo.ParseCombiningCharacters(m_Text).Append(m_Text.Length)
            .MinBy(index => MathF.Abs(Label.CaretAt(index).X - x));
    }

    internal void Receive(string? typed, EditKey key) => Call(_ =>
    {
        if (typed is not null)
            Insert(typed);
        else if (key == EditKey.Enter)
            Submit();
        else
            Press(key);
    });

    protected override void Awake()
    {
        (Label.RichText, Label.Wrap) = (false, false);
        m_Caret = RectTransform.Create("Caret", Label.Transform).Object.Add(new Image { RaycastTarget = false });
        m_Caret.Enabled = false;
        // Shows text that was set before the object existed; being unchanged, it raises no event.
        Edit(m_Text, m_Text.Length);
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        // Only a lone new touch outside the field takes the focus away.
        if (Touchscreen.Touches is [{ Phase: TouchPhase.Began }] && !IsHovered)
            Unfocus();
        m_Caret!.Enabled = IsFocused && (Clock.Time - m_BlinkStart) % BlinkSeconds < BlinkSeconds / 2f;
        m_Caret.Color = Label.Color;
        m_Caret.RectTransform.SizeDelta = new Vector2(CaretWidth, Label.Layout.FontSize);
        m_Caret.Transform.LocalPosition = new Vector3(Label.CaretAt(m_CaretIndex), 0f);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    private void Insert(string typed)
    {
        // Dropping control characters keeps line breaks out of the single line.
        var text = new StringInfo(string.Concat(typed.Where(character => !char.IsControl(character))));
        // Counted in text elements: with a limit of 5 and 3 present, typing 4 adds 2.
        int room = Math.Min(text.LengthInTextElements, CharacterLimit - new StringInfo(m_Text).LengthInTextElements);
        if (room <= 0)
            return;
        string added = text.SubstringByTextElements(0, room);
        Edit(m_Text.Insert(m_CaretIndex, added), m_CaretIndex + added.Length);
    }

    private void Press(EditKey key)
    {
        (string text, int caret) = key switch
        {
            EditKey.Backspace => (m_Text[..PreviousIndex] + m_Text[m_CaretIndex..], PreviousIndex),
            EditKey.Delete => (m_Text[..m_CaretIndex] + m_Text[NextIndex..], m_CaretIndex),
            EditKey.Left => (m_Text, PreviousIndex),
            EditKey.Right => (m_Text, NextIndex),
            EditKey.Home => (m_Text, 0),
            _ => (m_Text, m_Text.Length),
        };
        Edit(text, caret);
    }

    private void Submit()
    {
        // Comes before the event, so a handler that focuses a field keeps that focus.
        Unfocus();
        Submitted?.Invoke(m_Text);
    }

    private void Edit(string text, int caretIndex)
    {
        // Compared before the assignment, so that moving the caret alone does not raise Changed.
        bool changed = text != m_Text;
        (m_Text, m_CaretIndex, m_BlinkStart) = (text, caretIndex, Clock.Time);

        // An object initialiser may set the text before the label.
        if (Object is null)
            return;
        Label.Text = text;
        Placeholder?.Enabled = text.Length == 0;
        if (changed)
            Changed?.Invoke(text);
    }
}
