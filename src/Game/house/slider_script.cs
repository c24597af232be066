using Pebbleton.Engine;
using Pebbleton.Engine.Tweening;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>
/// A fold-out menu: the main button slides its four items out of itself one after another, and folds them back
/// in (closing their panels) on the next press.
/// </summary>
public sealed class slider_script : Behaviour
{
    // the four item buttons, in fold-out order
    public SceneObject? obj1, obj2, obj3, obj4;
    // x offset of each item from the slider when it is out
    public float pos1, pos2, pos3, pos4;
    /// <summary>The x every item returns to when folded.</summary>
    public float pos;
    public SceneObject? main_btn;
    public List<SceneObject> array = new();
    // panels the four items open
    public SceneObject? panel1, panel2, panel3, panel4;

    // 0 folded, 1 out
    [RuntimeState] public int click;

    static readonly float[] Delays = { 0f, 0.2f, 0.4f, 0.6f };
    /// <summary>Seconds until the last item is in after a fold-in.</summary>
    const float FoldedIn = 0.8f;

    public override void Start()
    {
        click = 0;
        SetItemButtons(false);
    }

    public void onclick()
    {
        click++;
        SetButton(main_btn!, false);
        SoundManager.Instance?.playClick();
        var items = new[] { obj1!, obj2!, obj3!, obj4! };
        if (click == 1)
        {
            var offsets = new[] { pos1, pos2, pos3, pos4 };
            float x = Object.Position.X;
            for (int k = 0; k < 4; k++)
            {
                Tween.MoveTo(items[k], new TweenArgs { X = x + offsets[k], IsLocal = true, Time = 0.2f, Delay = Delays[k], Ease = EaseType.easeOutBack });
                Tween.ScaleTo(items[k], new TweenArgs { X = 1f, Y = 1f, IsLocal = true, Time = 0.2f, Delay = Delays[k], Ease = EaseType.easeOutBounce });
            }
            Invoke(nameof(on), 1f);
            Invoke(nameof(main_btn_on), 1.3f);
        }
        else if (click == 2)
        {
            click = 0;
            foreach (var p in new[] { panel1, panel2, panel3, panel4 }) p!.SetActive(false);
            for (int k = 0; k < 4; k++)
            {
                Tween.MoveTo(items[k], new TweenArgs { X = pos, IsLocal = true, Time = 0.2f, Delay = Delays[k], Ease = EaseType.easeInBack });
                Tween.ScaleTo(items[k], new TweenArgs { X = 0f, Y = 0f, IsLocal = true, Time = 0.2f, Delay = Delays[k], Ease = EaseType.easeInBounce });
            }
            SetItemButtons(false);
            // the items are back inside: no late switch-on for them, and the main button comes back once they are in
            CancelInvoke(nameof(on));
            Invoke(nameof(main_btn_on), FoldedIn);
        }
    }

    public void on()
    {
        for (int i = 0; i < 4; i++) SetButton(array[i], true);
    }

    public void main_btn_on() => SetButton(main_btn!, true);

    public override void Update()
    {
        // folded, yet the last item shows at full size: give the main button back
        if (click == 0 && obj4 is not null && obj4.LocalScale.X == 1f)
        {
            SetItemButtons(false);
            SetButton(main_btn!, true);
        }
    }

    void SetItemButtons(bool on)
    {
        foreach (var o in array) SetButton(o, on);
    }

    static void SetButton(SceneObject o, bool on) => o.GetComponent<Button>()!.Enabled = on;
}
