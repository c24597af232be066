using System.Collections.Frozen;
using System.Numerics;
using Pebbleton.Engine;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.Town.Characters;

/// <summary>
/// Dresses a boy or a girl: the outfit given changes the standing and sitting dress, and the outfit worn before
/// drops out as a folded, draggable item.
/// </summary>
public sealed class PlayerDressController : Behaviour
{
    /// <summary>Boy outfits by item name: standing dress index.</summary>
    static readonly FrozenDictionary<string, int> boyDresses = new Dictionary<string, int>
    {
        ["Dress1"] = 0, ["BoyDress"] = 0, ["Dress2"] = 2, ["Dress3"] = 3, ["Dress4"] = 4,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Girl outfits by item name: standing and sitting dress index.</summary>
    static readonly FrozenDictionary<string, (int stand, int sit)> girlDresses = new Dictionary<string, (int, int)>
    {
        ["Dress5"] = (10, 8), ["Dress6"] = (9, 6), ["Dress7"] = (8, 7), ["Dress8"] = (7, 4),
        ["Dress9"] = (6, 5), ["Dress10"] = (13, 2), ["Dress11"] = (12, 3),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    public Image? standDress, SitDress;
    public List<Sprite?> dressCollection = new();
    public List<Sprite?> sitDressCollection = new();
    public List<SceneObject?> foldingDressItems = new();
    // name of the standing dress sprite worn before the change
    [RuntimeState] public string? wearingDressName;
    // the outfit worn: 0 for "Dress1" to 10 for "Dress11"
    [RuntimeState] public int dressNumber;
    // the folded item made last
    [RuntimeState] public SceneObject? tempDress;

    /// <summary>Gives the outfit item to the character; the item goes in any case.</summary>
    public void ChangeDress(SceneObject item)
    {
        wearingDressName = standDress!.Sprite?.Name;
        if (Object.Tag == "Boy" && item.Tag == "BoyDress")
        {
            if (boyDresses.TryGetValue(item.Name, out int stand)) ChangeDress(stand);
        }
        else if (Object.Tag == "Girl" && item.Tag == "GirlDress")
        {
            if (girlDresses.TryGetValue(item.Name, out var girl))
            {
                ChangeDress(girl.stand);
                SitDress!.Sprite = sitDressCollection[girl.sit];
            }
        }
        item.GetComponent<Image>()!.Enabled = false;
    }

    /// <summary>Wears standing dress <paramref name="dressIndex"/>; boys take the matching sitting dress too.</summary>
    public void ChangeDress(int dressIndex)
    {
        GenerateFoldingDress();
        standDress!.Sprite = dressCollection[dressIndex];
        if (Object.Tag != "Girl")
        {
            int sit = dressIndex == 0 ? 0 : dressIndex - 1;
            Log.Info("Sit Dress Index : " + sit);
            SitDress!.Sprite = sitDressCollection[sit];
        }
        SitDress!.SetNativeSize();
    }

    /// <summary>The outfit worn now drops out as its folded item, under the picker's item container.</summary>
    public void GenerateFoldingDress()
    {
        int n = OutfitNumber(wearingDressName);
        if (n >= 0) dressNumber = n;
        else Log.Info("DressNotMatched");
        tempDress = Instantiate(foldingDressItems[dressNumber]!, standDress!.Object);
        tempDress.Name = wearingDressName ?? "";
        tempDress.LocalPosition = Vector3.Zero;
        tempDress.SetParent(DragAndDropPelko.Instance!.ItemParent, keepWorld: true);
    }

    /// <summary>"Dress1" to "Dress11" are outfits 0 to 10.</summary>
    static int OutfitNumber(string? name)
    {
        if (name is null || !name.StartsWith("Dress", StringComparison.Ordinal)) return -1;
        var digits = name.AsSpan(5);
        if (digits.Length is < 1 or > 2 || digits[0] == '0' || !int.TryParse(digits, out int n)) return -1;
        return n is >= 1 and <= 11 ? n - 1 : -1;
    }
}
