namespace Brindle.UI.Match;

/// <summary>One marker: it rises into view, holds, and fades as it rises again.</summary>
public sealed class UIWidgetStatChanged_Cell : PooledElement
{
    private const float RiseSeconds = 0.25f, HoldSeconds = 1f, FadeSeconds = 1f, WithdrawSeconds = 0.15f;
    private const float Climb = 100f;

    public required Transform container;
    public required Label text;
    public required Image image;
    public required CanvasGroup canvasGroup;

    private float m_Age;

    // What is left of the marker's opacity once it has been withdrawn.
    private float? m_Left;

    /// <summary>The point of the map that the marker stays over; none for one that belongs to the screen.</summary>
    public Vector3? worldPosition { get; private set; }

    public void Init(StatChangedTerritoryEvent change, Vector3 territoryPosition)
    {
        worldPosition = territoryPosition;
        Begin(change.type, change.sign, $" {change.amount}");
    }

    public void Init(StatChangedUIEvent change)
    {
        worldPosition = null;
        PlaceOver(change.sourcePosition);
        Begin(change.type, change.sign, change.amount == 0 ? "" : $" {change.amount}");
    }

    /// <summary>Fades the marker out at once, for it no longer belongs to what the screen shows.</summary>
    public void Withdraw() => m_Left ??= canvasGroup.Alpha;

    /// <summary>Moves the marker on; false once it has faded.</summary>
    public bool Advance(float seconds)
    {
        if (m_Left is float left)
        {
            m_Left = canvasGroup.Alpha = MathF.Max(0f, left - seconds / WithdrawSeconds);
            return m_Left > 0f;
        }

        m_Age += seconds;
        if (worldPosition is { } spot)
            PlaceOver(spot);
        float risen = Tween.EaseOut.Evaluate(Scalar.Clamp01(m_Age / RiseSeconds));
        float fade = Scalar.Clamp01((m_Age - RiseSeconds - HoldSeconds) / FadeSeconds);
        container.LocalPosition = Space.Up * (Climb * (risen + Tween.EaseIn.Evaluate(fade)));
        canvasGroup.Alpha = risen - Tween.EaseOut.Evaluate(fade);
        return fade < 1f;
    }

    private void Begin(EStatChangedType type, EStatChangedSign sign, string amount)
    {
        var looks = UniqueAssetData.Default.RequireAsset<StatChangedData>();
        text.Text = (sign == EStatChangedSign.Negative ? "-" : "+") + amount;
        text.Color = image.Color = looks.signData[sign].color;
        image.Sprite = looks.iconData[type].sprite;
        (m_Age, m_Left) = (0f, null);
        Advance(0f);
    }
}
