/*
 * Checks the value rules of Image and what survives when a scene object with visual components is
 * instantiated. The image tests cover the limits of the fill amount, the choice between the
 * object's size and the sprite's, and pointer blocking. The copy test builds a source object,
 * clones it through the runtime and reads the clone's components.
 */
using System.Numerics;
using Pebbleton.Engine.Tests.Core;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Engine.Tests.Visuals;

public class ImageTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.37f, 0.37f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_within_zero_and_one(float set, float expected)
    {
        // Out-of-range input is clamped rather than refused. NaN needs its own case, because
        // comparisons with it are false and an ordinary clamp would let it through; here it
        // becomes 0.
        var img = new Image { FillAmount = set };
        Assert.Equal(expected, img.FillAmount);
    }

    [Fact]
    public void Native_size_comes_from_the_sprite_and_an_empty_rectangle_draws_at_it()
    {
        using var rig = new TestRig();
        var img = new Image { Sprite = Sprite.Create("cup", 120, 80) };
        var o = rig.Root("cup", img);
        // The object has been given no size yet, so the sprite's 120 by 80 is used. Once Size is
        // set, it wins over the sprite.
        Assert.Equal(new Vector2(120, 80), img.DrawSize);
        o.Size = new Vector2(10, 10);
        Assert.Equal(new Vector2(10, 10), img.DrawSize);
        // Writes the sprite's size into the object's own Size, replacing the 10 by 10 set above.
        img.SetNativeSize();
        Assert.Equal(new Vector2(120, 80), o.Size);
    }

    [Fact]
    public void A_hidden_image_stops_blocking_but_its_object_stays_active()
    {
        using var rig = new TestRig();
        var img = new Image { RaycastTarget = true, Sprite = Sprite.Create("s", 100, 100) };
        var o = rig.Root("o", img);
        Assert.True(img.BlocksPointer);
        // Disabling the component takes the image out of pointer blocking, while the object and
        // its other components stay active.
        img.Enabled = false;
        Assert.False(img.BlocksPointer);
        Assert.True(o.ActiveInHierarchy);
    }
}

public class VisualCopyTests
{
    [Fact]
    public void Copies_carry_author_set_state_and_share_assets()
    {
        using var rig = new TestRig();
        var sprite = Sprite.Create("star", 64, 64);
        var src = rig.Root("star",
            new Image { Sprite = sprite, FillAmount = 0.25f, Type = ImageType.Filled, Color = new Color(1, 0, 0, 0.5f) },
            new SpriteRenderer { Sprite = sprite, FlipX = true, SortingOrder = 4 },
            new ParticleEmitter { EmissionRate = 3, MaxParticles = 9 });
        var copy = rig.Rt.Instantiate(src);
        var img = copy.GetComponent<Image>()!;
        // The sprite is an asset, so the copy must hold the same instance; the plain settings
        // below are compared by value.
        Assert.Same(sprite, img.Sprite);
        Assert.Equal(0.25f, img.FillAmount);
        Assert.Equal(ImageType.Filled, img.Type);
        Assert.Equal(0.5f, img.Alpha);
        Assert.True(copy.GetComponent<SpriteRenderer>()!.FlipX);
        Assert.Equal(4, copy.EffectiveSortingOrder);
        var fx = copy.GetComponent<ParticleEmitter>()!;
        Assert.Equal(9, fx.MaxParticles);
        // The copied emitter plays without a call to Play, so a clone starts its own emission.
        Assert.True(fx.IsPlaying);
    }
}
