/*
 * Turns pointer positions, or values set by code, into a limited number and shows it by scaling a
 * fill object. Presses and drags go through SetFromPointer, which assigns Value. That setter
 * limits the number, updates the fill and invokes OnValueChanged.
 */
using System.Numerics;

namespace Pebbleton.Engine;

/// <summary>A horizontal slider over its object's rectangle; its fill object is scaled along x to the value.</summary>
public sealed class Slider : Component, IPointerHandler
{
    float value;

    [SceneField] public float MinValue { get; set; }
    [SceneField] public float MaxValue { get; set; } = 1f;
    [SceneField] public bool WholeNumbers { get; set; }
    [SceneField] public bool Interactable { get; set; } = true;
    [SceneField] public Wiring OnValueChanged { get; set; } = new();
    /// <summary>Scaled along x from 0 to 1 with the value (give it a left pivot).</summary>
    [SceneField] public SceneObject? FillRect { get; set; }

    [SceneField]
    public float Value
    {
        get => value;
        set
        {
            // Non-finite input becomes MinValue. The bounds are put in order because Math.Clamp
            // throws when min exceeds max.
            float v = Math.Clamp(float.IsFinite(value) ? value : MinValue, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
            if (WholeNumbers) v = MathF.Round(v);
            bool changed = v != this.value;
            this.value = v;
            UpdateFill();
            // Comes after the store, so listeners read the new Value; an unchanged value, or one
            // set before the object has a runtime, makes no call.
            if (changed && owner?.Runtime is not null) OnValueChanged.Invoke(v);
        }
    }

    public float NormalizedValue => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);

    /// <summary>
    /// Catches a FillRect or range assigned after Value.
    /// </summary>
    public override void Awake() => UpdateFill();

    void UpdateFill()
    {
        if (FillRect is { IsDestroyed: false } f)
            f.LocalScale = new Vector3(NormalizedValue, f.LocalScale.Y, f.LocalScale.Z);
    }

    void SetFromPointer(Vector2 canvas)
    {
        if (!Interactable || owner is null || owner.Size.X <= 0) return;
        var local = owner.InverseTransformPoint(canvas);
        float x0 = -owner.Pivot.X * owner.Size.X;
        // With width 200, a centred pivot and local x 50, t is (50 + 100) / 200 = 0.75.
        float t = Math.Clamp((local.X - x0) / owner.Size.X, 0f, 1f);
        Value = MinValue + t * (MaxValue - MinValue);
    }

    public void PointerDown(Vector2 canvas) => SetFromPointer(canvas);
    public void PointerDrag(Vector2 canvas) => SetFromPointer(canvas);
    public void PointerUp(Vector2 canvas, bool over) { }
    public void PointerCancel() { }
}
