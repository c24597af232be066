/*
 * Walks through the map as a player would, by tapping: the arrows show one page and hide the
 * other, and a card leads through the loading screen to its scene. The steps depend on each other,
 * since the card tapped last can only be reached with the second page open.
 */
namespace Pebbleton.Game.Tests.TownMap;

public class TownMapTests
{
    [Fact]
    public void The_map_turns_its_pages_with_the_arrows_and_every_card_keeps_its_size()
    {
        using var host = GameRig.At("2.Selection");
        var pages = host.Obj("Canvas").Children.Where(c => c.Name.StartsWith("Locations")).ToList();
        Assert.True(pages.Count >= 2);
        Assert.True(pages[0].ActiveSelf);
        Assert.All(pages.Skip(1), p => Assert.False(p.ActiveSelf));
        // The arrows are children of the pages just like the cards, so they are left out by name
        // before sizes are compared.
        var cards = pages.SelectMany(p => p.Children).Where(c => c.Name is not ("NextPage" or "PrevPage")).ToList();
        Assert.All(cards, c => Assert.Equal(cards[0].LossyScale.X, c.LossyScale.X, 3));
        foreach (var scene in new[] { "IceSkating", "IceLand", "Underwater", "Surfing", "SnowMan" })
            Assert.Contains(cards, c => c.Name == scene);

        host.Seconds(1f);
        host.TapOn("Canvas/Locations/NextPage");
        Assert.False(pages[0].ActiveSelf);
        Assert.True(pages[1].ActiveSelf);
        host.TapOn("Canvas/Locations2/PrevPage");
        Assert.True(pages[0].ActiveSelf);
        Assert.False(pages[1].ActiveSelf);

        host.TapOn("Canvas/Locations/NextPage");
        host.Seconds(0.3f);
        host.TapOn("Canvas/Locations2/SnowMan");                          // a card on the second page
        Assert.Equal("13.Loading", host.ActiveScene);                         // through the loading screen
        // Waits at most 600 rounds, so a stuck load fails the test instead of hanging it. The tap
        // is sent only while the prompt exists and is active.
        for (int i = 0; i < 60 * 10 && host.ActiveScene != "20.SnowMan"; i++)
        {
            host.Step();
            if (host.Runtime.Scenes.Active.FindPath("Canvas/TapToContinue")?.ActiveSelf == true) host.Tap(0, 0);
        }
        Assert.Equal("20.SnowMan", host.ActiveScene);
        AssertNoErrors(host);
    }
}
