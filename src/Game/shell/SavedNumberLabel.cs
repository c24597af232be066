using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Shell;

/// <summary>Shows a saved whole number (such as the hearts collected) on the label of its object when the scene starts.</summary>
public sealed class SavedNumberLabel : Behaviour
{
    public string Key = "";

    public override void Start()
    {
        var label = GetComponent<TextLabel>();
        if (label is not null) label.Text = Services.Preferences.GetInt(Key, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
