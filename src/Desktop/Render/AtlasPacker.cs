namespace Pebbleton.Desktop.Render;

/// <summary>Shelf packing of rectangles into square pages; tall items first. A rectangle larger than a page gets a page of its own.</summary>
public static class AtlasPacker
{
    public readonly record struct Placement(int Page, int X, int Y);

    /// <summary>Places items (width, height incl. padding); returns their placements and each page's used size.</summary>
    public static (Placement[] placements, List<(int w, int h)> pages) Pack(IReadOnlyList<(int w, int h)> items, int pageSize)
    {
        var order = new int[items.Count];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => items[b].h != items[a].h ? items[b].h.CompareTo(items[a].h) : items[b].w.CompareTo(items[a].w));

        var placements = new Placement[items.Count];
        var pages = new List<(int w, int h)>();
        // Per shared page: the current shelf's top, height and fill.
        var shelves = new List<(int page, int y, int h, int x)>();
        int sharedPage = -1, pageUsedY = 0;

        foreach (int i in order)
        {
            var (w, h) = items[i];
            if (w > pageSize || h > pageSize)
            {
                placements[i] = new Placement(pages.Count, 0, 0);
                pages.Add((w, h));
                continue;
            }
            bool placed = false;
            for (int s = 0; s < shelves.Count && !placed; s++)
            {
                var sh = shelves[s];
                if (sh.page == sharedPage && h <= sh.h && sh.x + w <= pageSize)
                {
                    placements[i] = new Placement(sh.page, sh.x, sh.y);
                    shelves[s] = sh with { x = sh.x + w };
                    Grow(pages, sh.page, sh.x + w, sh.y + sh.h);
                    placed = true;
                }
            }
            if (placed) continue;
            if (sharedPage < 0 || pageUsedY + h > pageSize)
            {
                sharedPage = pages.Count;
                pages.Add((0, 0));
                pageUsedY = 0;
            }
            shelves.Add((sharedPage, pageUsedY, h, w));
            placements[i] = new Placement(sharedPage, 0, pageUsedY);
            Grow(pages, sharedPage, w, pageUsedY + h);
            pageUsedY += h;
        }
        return (placements, pages);
    }

    static void Grow(List<(int w, int h)> pages, int page, int w, int h)
    {
        var p = pages[page];
        pages[page] = (Math.Max(p.w, w), Math.Max(p.h, h));
    }
}
