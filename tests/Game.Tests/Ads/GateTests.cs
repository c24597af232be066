/*
 * Checks the digit gate that stands between a child and the browser. Most of the work goes through
 * PolicyGate, which taps the privacy link on the main menu, and Key, which turns a digit into the
 * point to tap. The tests read the expected digits from gate.Answer and then look at IsOpen and at
 * what the fake browser was asked to open. The last test puts the desktop gate into the fake
 * services to compare its answers over several starts.
 */
using Pebbleton.Engine.Services.Gate;

namespace Pebbleton.Game.Tests.Ads;

public class GateTests
{
    const float PolicyX = -260, PolicyY = -170;

    /// <summary>
    /// Finds the centre of a key on a pad with 1 to 9 in rows of three, 180 apart across and 170
    /// down. Digit 1 gives (-180, 50); digit 5 has r = 1 and c = 1, giving (0, -120).
    /// </summary>
    static (float x, float y) Key(int digit)
    {
        int r = (digit - 1) / 3, c = (digit - 1) % 3;
        return ((c - 1) * 180, 170 - r * 170 - 120);
    }

    /// <summary>
    /// The host is returned running, so the caller must dispose it.
    /// </summary>
    static (Engine.Hosting.HeadlessHost host, FakeBrowser browser, GrownUpsGate gate) PolicyGate()
    {
        var services = AdRig.Services();
        var host = GameRig.At("1.MainMenu", services);
        host.Tap(PolicyX, PolicyY);
        Assert.True(services.Gate.IsOpen);
        return (host, (FakeBrowser)services.Browser, services.Gate);
    }

    [Fact]
    public void The_policy_link_opens_only_after_the_three_digits_in_order()
    {
        var (host, browser, gate) = PolicyGate();
        using (host)
        {
            // The digits are copied before the first tap, so the loop does not depend on what the
            // gate does with its answer meanwhile.
            var answer = gate.Answer.ToArray();
            Assert.Equal(3, answer.Distinct().Count());
            foreach (var d in answer.Take(2)) { var k = Key(d); host.Tap(k.x, k.y); }
            Assert.Empty(browser.Opened);
            Assert.True(gate.IsOpen);
            var last = Key(answer[2]);
            host.Tap(last.x, last.y);
            Assert.Equal(new[] { "https://pebbleton.example/privacy" }, browser.Opened);
            Assert.False(gate.IsOpen);
            // the privacy panel below is still there: the taps never reached it
            Assert.True(host.Obj("PrivacyPanel/Panel").ActiveSelf);
        }
    }

    /// <summary>
    /// The number says how many right digits come before the wrong one; a negative number taps the
    /// close button instead.
    /// </summary>
    [Theory]
    [InlineData(0)] // a wrong first digit
    [InlineData(1)] // a wrong digit after a right one
    [InlineData(-1)] // the close button
    public void A_wrong_answer_or_close_shuts_the_gate_and_opens_nothing(int rightFirst)
    {
        var (host, browser, gate) = PolicyGate();
        using (host)
        {
            var answer = gate.Answer.ToArray();
            if (rightFirst < 0) host.Tap(490, 390);
            else
            {
                for (int i = 0; i < rightFirst; i++) { var k = Key(answer[i]); host.Tap(k.x, k.y); }
                // Takes the lowest digit that is not the expected one: 2 when 1 is expected,
                // otherwise 1.
                var wrong = Enumerable.Range(1, 9).First(d => d != answer[rightFirst]);
                var w = Key(wrong);
                host.Tap(w.x, w.y);
            }
            host.Step();
            Assert.False(gate.IsOpen);
            Assert.Empty(browser.Opened);
            // a new gate asks for new digits
            host.Tap(PolicyX, PolicyY);
            Assert.True(gate.IsOpen);
        }
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void Only_http_and_https_addresses_get_a_gate(string address)
    {
        using var host = GameRig.At("1.MainMenu", AdRig.Services());
        var gate = host.Host.Services.Gate;
        Assert.False(gate.Request(address));
        Assert.False(gate.IsOpen);
        Assert.Empty(((FakeBrowser)host.Host.Services.Browser).Opened);
    }

    [Fact]
    public void The_desktop_gate_asks_other_digits_on_each_start_with_the_same_game_seed()
    {
        var dir = Path.Combine(Path.GetTempPath(), "pebbleton-gate-" + Guid.NewGuid().ToString("N"));
        var answers = new HashSet<string>();
        try
        {
            for (int start = 0; start < 6; start++)
            {
                // Each start gets its own data folder, so no stored state can carry over and
                // explain a difference.
                using var desktop = Pebbleton.Desktop.Services.DesktopServices.Create(Path.Combine(dir, $"data{start}"), Path.Combine(dir, "cache"),
                    Path.Combine(dir, "none.json"), new Engine.Log(), logFile: false);
                var services = AdRig.Services();
                services.Gate = desktop.Gate;
                using var host = GameRig.At("1.MainMenu", services);
                host.Tap(PolicyX, PolicyY);
                Assert.True(desktop.Gate.IsOpen);
                answers.Add(string.Join("", desktop.Gate.Answer));
            }
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
        // a child watching a grown-up must not learn one answer for good
        Assert.True(answers.Count > 1, $"every start asked {string.Join(", ", answers)}");
    }
}
