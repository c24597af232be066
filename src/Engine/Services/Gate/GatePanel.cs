/*
 * Bind hands over the gate and the digits, Press compares each tap with the next expected digit,
 * and the gate is told the outcome once through Passed or Closed. For the answer 4, 7, 2, tapping
 * 4 then 2 closes the panel on the second tap.
 */
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Engine.Services.Gate;

/// <summary>The gate's panel: shows the digits to tap; the pad's buttons call <see cref="Press"/>.</summary>
public sealed class GatePanel : Behaviour
{
    public List<TextLabel> Shown = new();

    GrownUpsGate? gate;
    int[] answer = Array.Empty<int>();
    int next;
    bool done;

    public IReadOnlyList<int> Answer => answer;

    internal void Bind(GrownUpsGate gate, int[] answer)
    {
        this.gate = gate;
        this.answer = answer;
        for (int i = 0; i < Shown.Count && i < answer.Length; i++) Shown[i].Text = answer[i].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Press(int digit)
    {
        if (done || gate is null) return;
        if (next < answer.Length && answer[next] == digit)
        {
            next++;
            if (next < answer.Length) return;
            End();
            gate.Passed();
            return;
        }
        End();
        gate.Closed();
    }

    public void Cancel()
    {
        if (done) return;
        End();
        gate?.Closed();
    }

    void End()
    {
        // Set before Destroy so that OnDestroy does not report a second close.
        done = true;
        Object.Destroy();
    }

    public override void OnDestroy()
    {
        // Covers a panel destroyed from elsewhere, so the gate still drops its pending request.
        if (!done) { done = true; gate?.Closed(); }
    }
}
