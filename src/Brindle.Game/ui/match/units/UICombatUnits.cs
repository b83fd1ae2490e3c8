namespace Brindle.UI.Match;

/// <summary>The icon that floats over an alpha, a predator or a den, with its health and its wait to arrive.</summary>
public sealed class UICombatUnits : PooledElement, ITutorialAccess
{
    private const float SpinSeconds = 1f, FallSeconds = 0.5f, HopHeight = 10f;
    private const float DieDegrees = -720f, RetreatDegrees = -360f;
    private const float SwellSeconds = 0.25f, WinScale = 1.5f, ShakeSeconds = 1.25f, ShakeDegrees = 15f;

    public required Image iconImage, progressImage, backgroundProgressImage, coolDown, background, ghostBackground;
    public required LeaderLine line;
    public required CanvasGroup canvasGroup;

    private CombatUnitData m_CombatUnitData;
    private Ending m_Ending;
    private float m_EndingTime;
    private bool m_IsHeld;

    private enum Ending
    {
        None,
        Win,
        Die,
        Retreat,
    }

    /// <summary>The part that follows the pointer in a drag.</summary>
    public RectTransform RectTransform => background.RectTransform;

    public Vector3 worldPosition { get; set; }

    /// <summary>How far the icon stands aside on the canvas from the point it marks, to clear its neighbours.</summary>
    public float spread { get; set; }

    /// <summary>Where the point that the icon marks is seen, on its canvas.</summary>
    public Vector2 SeenAt => Transform.Parent!.ScreenToLocal(Camera.Main!.WorldToScreenPoint(worldPosition).XY());

    /// <summary>The icon's width on its canvas.</summary>
    public float Width => RectTransform.Size.X * iconScale;

    public int3 territoryIndex { get; set; }

    public CombatUnitType unitType => m_CombatUnitData.type;

    /// <summary>Whether the alpha has yet to arrive.</summary>
    public bool isCooldown { get; private set; }

    public float iconScale => LookOf(unitType).iconScale;

    /// <summary>From a unit up to its icon.</summary>
    public static Vector3 Lift(CombatUnitType type) => Space.Up * LookOf(type).iconHeight;

    public void Init(CombatUnitData data)
    {
        (m_CombatUnitData, worldPosition) = (data, data.position);
        isCooldown = unitType == CombatUnitType.Fighter;
        canvasGroup.Interactable = canvasGroup.BlocksRaycasts = isCooldown;
        Transform.SiblingIndex = isCooldown ? int.MaxValue : 0;
        (coolDown.FillAmount, progressImage.FillAmount) = (0f, 1f);
        Dress(LookOf(unitType));
        UpdateLine();
        if (!m_IsHeld)
            StandStill();
    }

    /// <summary>Draws the line afresh from where the icon is now; an alpha's waits for it to arrive.</summary>
    public void UpdateLine()
    {
        line.StartAt(worldPosition);
        if (!isCooldown)
            AnimateLineIn(checkState: false);
    }

    /// <summary>Grows the line down to the unit; with the check, not when it is drawn already.</summary>
    public void AnimateLineIn(bool checkState)
    {
        if (!checkState || line.State != ELineState.In)
            line.GrowTo(worldPosition - Lift(unitType));
    }

    /// <summary>Draws the line back into the icon.</summary>
    public void AnimateLineOut()
    {
        if (line.State != ELineState.Out)
            line.Shrink();
    }

    /// <summary>Goes back from the fight to the unit's own spot.</summary>
    public void Reset() => Init(m_CombatUnitData);

    public void Hide() => ReusableAssets.RecycleAsset(this);

    public void Die() => Leave(Ending.Die);

    public void Retreat() => Leave(Ending.Retreat);

    public void Win() => (m_Ending, m_EndingTime) = (Ending.Win, 0f);

    public void SetupHealth(float progress) => progressImage.FillAmount = progress;

    public void SetupCooldown(float progress)
    {
        isCooldown = progress < 1f;
        coolDown.FillAmount = isCooldown ? progress : 0f;
        progressImage.Enabled = !isCooldown;
        if (!isCooldown)
            UpdateLine();
    }

    public void DragBegan()
    {
        if (m_Ending == Ending.Win)
            Reset();
        m_IsHeld = true;
        Transform.SetAsLastSibling();
    }

    public void DragEnded()
    {
        m_IsHeld = false;
        StandStill();
    }

    public void DisableInteraction() => canvasGroup.Interactable = canvasGroup.BlocksRaycasts = false;

    /// <summary>Only an alpha's icon ever takes the pointer.</summary>
    public void EnableInteraction() =>
        canvasGroup.Interactable = canvasGroup.BlocksRaycasts = unitType == CombatUnitType.Fighter;

    public Component? GetTutorialViewElement(string key) =>
        key == TutorialString.TUTORIAL_COMBAT_UNITS ? background : null;

    // Endings are no routines, so that they go on from where they were when the HUD comes back.
    protected override void LateUpdate()
    {
        if (m_IsHeld)
            return;
        PlaceOver(worldPosition);
        Transform.LocalPosition += Space.Right * spread;
        m_EndingTime += Clock.DeltaTime;
        if (m_Ending == Ending.Win)
            Cheer();
        else if (m_Ending != Ending.None)
            SpinAway(m_Ending == Ending.Die ? DieDegrees : RetreatDegrees);
    }

    private static CombatIconsDataStruct LookOf(CombatUnitType type) =>
        UniqueAssetData.Default.RequireAsset<CombatIconsData>().data[type];

    private void Dress(CombatIconsDataStruct look)
    {
        background.Sprite = ghostBackground.Sprite = look.mainSprite;
        background.Color = ghostBackground.Color = look.backgroundColor;
        progressImage.Sprite = backgroundProgressImage.Sprite = coolDown.Sprite = look.outlineSprite;
        (progressImage.Color, backgroundProgressImage.Color) = (look.iconHealthColor, look.iconHealthBackgroundColor);
        (iconImage.Sprite, progressImage.Enabled) = (look.iconSprite, true);
        line.lineRenderer.Material = look.material;
    }

    private void StandStill()
    {
        (m_Ending, canvasGroup.Alpha, RectTransform.AnchoredPosition) = (Ending.None, 1f, Vector2.Zero);
        (Transform.LocalScale, Transform.LocalRotation) = (new Vector3(iconScale), Quaternion.Identity);
        PlaceOver(worldPosition);
    }

    private void Leave(Ending ending)
    {
        (m_Ending, m_EndingTime) = (ending, 0f);
        DisableInteraction();
        AnimateLineOut();
    }

    private void Cheer()
    {
        float swollen = Tween.EaseOut.Evaluate(Scalar.Clamp01(m_EndingTime / SwellSeconds));
        float shaken = Scalar.Clamp01((m_EndingTime - SwellSeconds) / ShakeSeconds);
        Curve shake = UniqueAssetData.Default.RequireAsset<AnimationCurves>().Shake;
        Transform.LocalScale = new Vector3(iconScale * Scalar.LerpUnclamped(1f, WinScale, swollen));
        Transform.LocalRotation = Space.Euler(0f, 0f, ShakeDegrees * shake.Evaluate(shaken));
        if (shaken >= 1f)
            Reset();
    }

    private void SpinAway(float degrees)
    {
        float spun = Tween.EaseOut.Evaluate(Scalar.Clamp01(m_EndingTime / SpinSeconds));
        float fallen = Tween.EaseIn.Evaluate(Scalar.Clamp01((m_EndingTime - SpinSeconds) / FallSeconds));
        Transform.LocalRotation = Space.Euler(0f, 0f, degrees * spun);
        Transform.LocalPosition += Space.Up * (HopHeight * (spun - fallen));
        canvasGroup.Alpha = 1f - fallen;
        if (m_EndingTime >= SpinSeconds + FallSeconds)
            Hide();
    }
}
