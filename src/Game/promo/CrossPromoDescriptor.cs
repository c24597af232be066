using System.Text.Json;

namespace Pebbleton.Game.Promo;

/// <summary>One app of the catalogue: its title, icon address and store package id.</summary>
public sealed class AppItem
{
    public string AppTitle = "", IconUrl = "", Id = "";
}

/// <summary>The catalogue: its version, how many apps the list holds (this app included) and the other apps.</summary>
public sealed class CrossPromoDescriptor
{
    public const string ListKey = "AppsList" + "-Android";
    public int Version;
    public int AppsCount;
    public List<AppItem> Items = new();

    /// <summary>Reads the descriptor text; the running app's own entry is counted but not listed. Throws on bad JSON.</summary>
    public static CrossPromoDescriptor Parse(string text, string runningAppId)
    {
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the descriptor is not a JSON object");
        var d = new CrossPromoDescriptor();
        if (root.TryGetProperty("Version", out var v)) d.Version = v.GetInt32();
        if (root.TryGetProperty(ListKey, out var list))
        {
            if (list.ValueKind != JsonValueKind.Array) throw new JsonException($"\"{ListKey}\" is not a list");
            d.AppsCount = list.GetArrayLength();
            foreach (var e in list.EnumerateArray())
            {
                var item = new AppItem { AppTitle = Text(e, "AppTitle"), IconUrl = Text(e, "IconUrl"), Id = Text(e, "Id") };
                if (item.Id != runningAppId) d.Items.Add(item);
            }
        }
        return d;
    }

    static string Text(JsonElement e, string key) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
}
