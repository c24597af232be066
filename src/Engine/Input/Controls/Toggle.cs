/*
 * Flips a stored flag when a press is released over the object while Interactable is set, mirrors
 * the flag onto the checkmark object, and hands the new value to the wired calls.
 */
using System.Numerics;

namespace Pebbleton.Engine;

/// <summary>An on/off switch; a click flips it and makes its wired calls with the new value.</summary>
public sealed class Toggle : Component, IPointerHandler
{
    bool isOn;

    [SceneField] public bool Interactable { get; set; } = true;
    [SceneField] public Wiring OnValueChanged { get; set; } = new();
    /// <summary>Shown while on.</summary>
    [SceneField] public SceneObject? Checkmark { get; set; }

    [SceneField]
    public bool IsOn
    {
        get => isOn;
        set
        {
            // An unchanged value makes no wired calls, but the checkmark is still brought into
            // line with it.
            if (isOn == value) { Checkmark?.SetActive(value); return; }
            // Stored before the calls go out, so a wired call that sets the same value again stops
            // at the check above instead of looping.
            isOn = value;
            Checkmark?.SetActive(value);
            if (owner?.Runtime is not null) OnValueChanged.Invoke(value);
        }
    }

    public override void Awake() => Checkmark?.SetActive(isOn);

    public void PointerDown(Vector2 canvas) { }
    public void PointerDrag(Vector2 canvas) { }
    public void PointerUp(Vector2 canvas, bool over) { if (over && Interactable) IsOn = !IsOn; }
    public void PointerCancel() { }
}
