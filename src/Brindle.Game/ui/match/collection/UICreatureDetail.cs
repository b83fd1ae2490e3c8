/*
 * Shows one species on an anchor that a finger can spin, with its texts and difficulty badges.
 * Init fills the view from a collection cell and places the cell's model, if there is one, on the
 * anchor. From then on Update turns the anchor, not the model. Both OnClose and the back key end
 * in the callback stored by Init, which hands the same cell back to the caller.
 */
namespace Brindle.UI.Match;

/// <summary>One species of the collection, close up, on a turntable. It borrows its cell's model.</summary>
public sealed class UICreatureDetail : FasterUIView
{
    /// <summary>How far above the turntable's origin the model stands.</summary>
    public const float ModelHeight = 0.8f;

    /// <summary>
    /// A drag across the full screen width makes half a turn: 108 pixels on a screen 1080 wide give
    /// 18 degrees.
    /// </summary>
    private const float DegreesPerScreenWidth = 180f, SpinFriction = 0.95f;
    private const float BestBadgeScale = 1.5f;

    public required Transform characterAnchor;
    public required Label specieNameText;
    public required Label specieDescriptionText;

    /// <summary>One badge for each difficulty.</summary>
    public required Dictionary<DifficultyLevel, Image> badges;

    private Quaternion m_InitialRotation;
    private float m_RotationSpeed;
    private Action? m_Return;

    public void Init(UICreatureCollection_Cell cell, Action<UICreatureCollection_Cell> onReturn)
    {
        m_Return = () => onReturn(cell);
        specieNameText.Text = cell.SpecieName;
        specieDescriptionText.Text = cell.SpecieDescription;
        ShowBadges(cell.Difficulty);
        if (cell.Specie is not { } model)
            return;
        CreatureStand.Place(model, characterAnchor, cell.Scaling);
        model.Transform.LocalPosition = Space.Up * ModelHeight;
        model.PrepareSpawn();
        model.Roar();
    }

    public void OnClose()
    {
        // The cell is handed back only if Dismiss returns true.
        if (Dismiss())
            m_Return?.Invoke();
    }

    public override void OnViewDismissedByBackKey() => m_Return?.Invoke();

    /// <summary>The degrees that the turntable turns in this frame.</summary>
    public float GetDeltaRotation() => m_RotationSpeed / Screen.Width * DegreesPerScreenWidth;

    protected override void Awake()
    {
        base.Awake();
        m_InitialRotation = characterAnchor.LocalRotation;
    }

    protected override void OnViewBeforeAppear() => characterAnchor.LocalRotation = m_InitialRotation;

    protected override void Update()
    {
        if (Touchscreen.Touches.Count > 1)
            return;
        // One finger sets the speed afresh, negated so that a drag to the right turns the anchor
        // by a negative angle. Without a finger the speed shrinks by 5% a frame, as in 100, 95,
        // 90.25, so the spin fades by frames and not by seconds.
        m_RotationSpeed = Touchscreen.Touches is [{ IsOver: false } touch]
            ? -touch.DeltaPosition.X
            : m_RotationSpeed * SpinFriction;
        // Normalizing each frame keeps rounding errors from building up over many multiplications.
        characterAnchor.LocalRotation =
            Quaternion.Normalize(characterAnchor.LocalRotation * Space.Euler(0f, GetDeltaRotation(), 0f));
    }

    private void ShowBadges(DifficultyLevel best)
    {
        DifficultyData looks = UniqueAssetData.Default.RequireAsset<DifficultyData>();
        foreach ((DifficultyLevel level, Image badge) in badges)
        {
            badge.Sprite = looks.iconData[level];
            // Relies on the order of the enum: levels up to the best are coloured, and later ones
            // are grey.
            badge.Color = level <= best ? looks.colorData[level] : UICreatureCollection_Cell.Grey;
            badge.Transform.LocalScale = new Vector3(level == best ? BestBadgeScale : 1f);
        }
    }
}
