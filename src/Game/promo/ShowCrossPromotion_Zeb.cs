using Pebbleton.Engine;

namespace Pebbleton.Game.Promo;

/// <summary>
/// Switches the promotion panel on and off; the panel starts hidden, unless <see cref="showOnStart"/> is set (the
/// promotion page, where the panel is the page).
/// </summary>
public sealed class ShowCrossPromotion_Zeb : Behaviour
{
    public static ShowCrossPromotion_Zeb? instance;
    public SceneObject? promo;
    public bool showOnStart;

    public static ShowCrossPromotion_Zeb? Live => instance is { IsDestroyed: false } i ? i : null;

    public override void Awake()
    {
        instance = this;
        promo?.SetActive(false);
    }

    public override void Start()
    {
        if (showOnStart) ShowCrossPromo();
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void ShowCrossPromo() => promo?.SetActive(true);

    public void HideCrossPromo() => promo?.SetActive(false);
}
