using Pebbleton.Engine;

namespace Pebbleton.Game.Ads;

/// <summary>
/// Interface design events. On a panel: "UI: scene: panel: " + Opens / close as the panel is switched on and off.
/// On a button: "UI: scene: panel: button_" + ButtonClick on each click, the panel being the nearest panel above
/// it that carries this behaviour ("Main Scene" when there is none).
/// </summary>
public sealed class GAEvents : Behaviour
{
    public const string NoPanel = "Main Scene";

    public string EventString = "";
    // use the custom name instead of the derived one
    public bool customSceen, customPanel, customButton;
    public string CustomSceenName = "", customPanelName = "", customButtonName = "";
    // the panel name this object resolved, read by the buttons below it
    [RuntimeState] public string TempPanelname = "";
    public string OpenString = "Opens", closeString = "close", clickString = "ButtonClick";

    Button? button;
    bool IsButton => button is not null;

    public override void Awake() => button = GetComponent<Button>();

    public override void OnEnable()
    {
        if (button is not null)
        {
            // once, however often the button is switched on
            button.Clicked -= ButtonEvent;
            button.Clicked += ButtonEvent;
            return;
        }
        if (!GameAnalytics.IsInitialized) return;
        GameAnalytics.NewDesignEvent(BuildName() + OpenString);
    }

    public override void OnDisable()
    {
        if (IsButton || !GameAnalytics.IsInitialized) return;
        GameAnalytics.NewDesignEvent(BuildName() + closeString);
    }

    public override void OnDestroy()
    {
        if (button is not null) button.Clicked -= ButtonEvent;
    }

    public void ButtonEvent()
    {
        if (!GameAnalytics.IsInitialized) return;
        GameAnalytics.NewDesignEvent(BuildName() + clickString);
    }

    /// <summary>The event name without its ending; remembers the panel name for the buttons below.</summary>
    public string BuildName()
    {
        var scene = customSceen ? CustomSceenName : Runtime.Scenes.Active.Name;
        string panel, name;
        if (IsButton)
        {
            panel = customPanel ? customPanelName : PanelAbove();
            var buttonName = customButton ? customButtonName : Object.Name;
            name = "UI: " + scene + ": " + panel + ": " + buttonName + "_";
        }
        else
        {
            panel = customPanel ? customPanelName : Object.Name.Contains("Canvas", StringComparison.Ordinal) ? NoPanel : Object.Name;
            name = "UI: " + scene + ": " + panel + ": ";
        }
        TempPanelname = panel;
        EventString = name;
        return name;
    }

    string PanelAbove()
    {
        for (var p = Object.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<GAEvents>() is { } panel) return panel.TempPanelname;
        return NoPanel;
    }
}
