namespace Brindle.UI.Match;

/// <summary>The units of one kind that are bought but not yet placed. It is hidden while it is empty.</summary>
public abstract class UnitStock : UnitDragView
{
    public required Figure count;
    public required SubCanvas canvas;

    /// <summary>The icon that is dragged.</summary>
    public required Image icon;

    private Vector2 m_Home;

    public RectTransform rectTransform => icon.RectTransform;

    /// <summary>Kept in the match's table, so that it is saved with the match.</summary>
    protected int Stock => Map.GetNonPlacedIcons(Unit);

    private bool IsOverHome
    {
        get
        {
            Vector2 away = Vector2.Abs(rectTransform.AnchoredPosition - m_Home);
            return away.X < rectTransform.Size.X && away.Y < rectTransform.Size.Y;
        }
    }

    public void Init()
    {
        AudioDispatcher.Register(AudioEvent.AlphaPlaced);
        SetStock(Stock);
    }

    /// <summary>Sets the stock and shows it if it has any; it never hides one that is on show.</summary>
    public void UpdateCount(int stock)
    {
        Map.UpdateNonPlacedIcons(stock, Unit);
        canvas.Enabled |= stock > 0;
        count.Show("{0}", stock);
    }

    public void OnUpgradesEnter() => (CanvasGroupComponent.Alpha, CanvasGroupComponent.BlocksRaycasts) = (0f, false);

    public void OnUpgradesExit() => (CanvasGroupComponent.Alpha, CanvasGroupComponent.BlocksRaycasts) = (1f, true);

    protected abstract void Place(int3 territory);

    protected override void Awake()
    {
        base.Awake();
        m_Home = rectTransform.AnchoredPosition;
    }

    protected override bool PickUp(PointerEvent pointer)
    {
        Transform.SetAsLastSibling();
        return Stock > 0;
    }

    protected override void Carry(Vector2 movement) => rectTransform.AnchoredPosition += movement;

    protected override void Drop(TerritoryData territory)
    {
        if (IsOverHome)
            return;
        AudioDispatcher.Dispatch(AudioEvent.AlphaPlaced);
        Place(territory.index);
        SetStock(Stock - 1);
    }

    protected override void PutBack() => rectTransform.AnchoredPosition = m_Home;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioDispatcher.Unregister(AudioEvent.AlphaPlaced);
    }

    private void SetStock(int stock)
    {
        canvas.Enabled = false;
        UpdateCount(stock);
    }
}
