/*
 * Checks the shape of the easing curves by sampling Ease.Evaluate over times from 0 to 1, without
 * comparing against stored tables. The ends are tested for every enum value, while mirror
 * symmetry, steady rise and overshoot are tested on the curves listed in each theory. A new ease
 * is therefore covered at its ends at once, but has to be added by hand to the rows that describe
 * its shape.
 */
using Wakeline.Engine.Tweening;

namespace Wakeline.Tests.Engine.Tweening;

public class EaseTests
{
    public static TheoryData<EaseType> AllEases()
    {
        // Read from the enum itself, so a newly added value is tested without a change here.
        var data = new TheoryData<EaseType>();
        foreach (var e in Enum.GetValues<EaseType>())
            data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(EaseType ease)
    {
        Assert.Equal(0f, Ease.Evaluate(ease, 0f), 1e-5f);
        Assert.Equal(1f, Ease.Evaluate(ease, 1f), 1e-5f);
    }

    [Theory]
    [InlineData(EaseType.easeInQuad, EaseType.easeOutQuad, EaseType.easeInOutQuad)]
    [InlineData(EaseType.easeInCubic, EaseType.easeOutCubic, EaseType.easeInOutCubic)]
    [InlineData(EaseType.easeInQuart, EaseType.easeOutQuart, EaseType.easeInOutQuart)]
    [InlineData(EaseType.easeInQuint, EaseType.easeOutQuint, EaseType.easeInOutQuint)]
    [InlineData(EaseType.easeInSine, EaseType.easeOutSine, EaseType.easeInOutSine)]
    [InlineData(EaseType.easeInExpo, EaseType.easeOutExpo, EaseType.easeInOutExpo)]
    [InlineData(EaseType.easeInCirc, EaseType.easeOutCirc, EaseType.easeInOutCirc)]
    [InlineData(EaseType.easeInBounce, EaseType.easeOutBounce, EaseType.easeInOutBounce)]
    [InlineData(EaseType.easeInBack, EaseType.easeOutBack, EaseType.easeInOutBack)]
    [InlineData(EaseType.easeInElastic, EaseType.easeOutElastic, EaseType.easeInOutElastic)]
    public void Out_mirrors_in_and_in_out_is_symmetric_about_the_middle(EaseType easeIn, EaseType easeOut, EaseType easeInOut)
    {
        for (int i = 0; i <= 20; i++)
        {
            // Steps of 0.05 with both ends included. At t = 0.25 the out curve must equal 1 minus
            // the in curve at 0.75: with a squared in curve that is 1 - 0.5625 = 0.4375.
            float t = i / 20f;
            Assert.Equal(1f - Ease.Evaluate(easeIn, 1f - t), Ease.Evaluate(easeOut, t), 1e-5f);
            Assert.Equal(1f - Ease.Evaluate(easeInOut, 1f - t), Ease.Evaluate(easeInOut, t), 1e-5f);
        }
        // Symmetry already forces this, since f(0.5) = 1 - f(0.5) only holds for 0.5; here the
        // tolerance is ten times tighter.
        Assert.Equal(0.5f, Ease.Evaluate(easeInOut, 0.5f), 1e-6f);
        // An in curve starts slower than a straight line.
        Assert.True(Ease.Evaluate(easeIn, 0.25f) < 0.25f);
    }

    [Theory]
    [InlineData(EaseType.linear)]
    [InlineData(EaseType.easeInQuad)]
    [InlineData(EaseType.easeOutCubic)]
    [InlineData(EaseType.easeInOutQuart)]
    [InlineData(EaseType.easeOutQuint)]
    [InlineData(EaseType.easeInOutSine)]
    [InlineData(EaseType.easeOutExpo)]
    [InlineData(EaseType.easeInOutExpo)]
    [InlineData(EaseType.easeInCirc)]
    [InlineData(EaseType.easeOutBounce)]
    public void Plain_eases_rise_steadily_and_stay_between_the_ends(EaseType ease)
    {
        // Stands for the value at t = 0, which is why the loop starts at 1. The bounce is held
        // only to the range, because it drops back between its bounces on the way to 1.
        float previous = 0f;
        for (int i = 1; i <= 200; i++)
        {
            float v = Ease.Evaluate(ease, i / 200f);
            // The slack of 1e-6 above 1 allows for float rounding; nothing below 0 is accepted.
            Assert.InRange(v, 0f, 1f + 1e-6f);
            // Near the end a float curve may flatten onto 1; it must never fall.
            if (ease != EaseType.easeOutBounce)
                Assert.True(v >= previous, $"{ease} fell at {i / 200f}");
            previous = v;
        }
    }

    [Theory]
    [InlineData(EaseType.easeOutBack, 1.05f)]
    [InlineData(EaseType.easeOutElastic, 1.2f)]
    [InlineData(EaseType.spring, 1.1f)]
    [InlineData(EaseType.punch, 1.3f)]
    public void Lively_eases_overshoot_the_end_on_the_way(EaseType ease, float atLeast)
    {
        // Finds the highest of 201 samples. The row's number is a lower bound for that peak, not
        // its exact height, so a curve may overshoot further and still pass.
        float most = 0f;
        for (int i = 0; i <= 200; i++)
            most = MathF.Max(most, Ease.Evaluate(ease, i / 200f));
        Assert.True(most >= atLeast, $"{ease} peaks at {most}");
    }
}
