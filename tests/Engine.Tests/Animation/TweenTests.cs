/*
 * Checks tweens, easings and curves by running the host for known times and comparing the values
 * reached. The tween tests share one node that is already in the scene, and the easing and curve
 * tests evaluate their functions directly without advancing time.
 */
namespace Gloamreach.Engine.Tests.Animation;

public class TweenTests : EngineTest
{
    readonly Node node = Scenes.Add(new Node());

    [Fact]
    public void ADelayedTweenStartsFromWhereItsNodeThenIsAndCompletesOnce()
    {
        var completions = 0;
        Tween.Move(node, new Vector3(4, 0, 0), 1).After(0.5f).Then(() => completions++);
        node.Position = new Vector3(2, 0, 0);

        // The delay takes 0.5 s, leaving half of the one-second move. It starts from 2, where the
        // node was put after the call, so halfway to 4 is 3.
        Host.Run(1);
        Assert.Equal(3, node.Position.X, 0.01f);

        Host.Run(2);
        Assert.Equal((4, 1, false), (node.Position.X, completions, Tween.IsTweening(node)));
    }

    [Fact]
    public void APingPongComesBackToItsStart()
    {
        var value = 0f;
        Tween.Value(node, 1, 3, 1, next => value = next).PingPong(trips: 1);

        // One trip back: 1 to 3 in the first second, then down again, passing 2 at 1.5 s and
        // resting at 1.
        Host.Run(1.5f);
        Assert.Equal(2, value, 0.01f);

        Host.Run(1);
        Assert.Equal(1, value);
    }

    [Fact]
    public void CancellingOrDestroyingANodeStopsItsTweensWithoutCompletingThem()
    {
        var doomed = Scenes.Add(new Node());
        // Lasts 5 s, so it must still run after 2 s although other tweens were stopped.
        var spared = Tween.Scale(Scenes.Add(new Node()), Vector3.Zero, 5);
        foreach (var target in new[] { node, doomed })
            Tween.Scale(target, Vector3.Zero, 1).Then(() => Log.Error("Completed"));

        Tween.Cancel(node);
        doomed.Destroy();
        Host.Run(2);

        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.True(spared.IsRunning);
    }

    [Fact]
    public void EveryEasingRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var values = Enumerable.Range(0, 2001).Select(step => ease.Evaluate(step / 2000f)).ToArray();
            Assert.Equal((0, 1), (values[0], values[^1]));
            // Samples lie 0.0005 apart, so a straight line moves 0.0005 between them. The bound of
            // 0.04 allows slopes up to 80.
            Assert.True(values.Zip(values.Skip(1), (a, b) => MathF.Abs(b - a)).Max() < 0.04f, $"{ease} jumps");
        }

        Assert.Equal(0.75f, Ease.OutQuad.Evaluate(0.5f));
    }

    [Fact]
    public void ASmoothCurvePassesThroughItsKeysWithoutOvershooting()
    {
        var curve = Curve.Smooth((0, 0), (0.1f, 0.9f), (0.6f, 1), (1, 0));

        // Times before the first key and after the last give the end keys' values.
        Assert.Equal([0, 0.9f, 1, 0], new[] { -1, 0.1f, 0.6f, 2 }.Select(curve.Evaluate));
        Assert.All(Enumerable.Range(0, 100), step => Assert.InRange(curve.Evaluate(step / 100f), 0, 1));
    }
}
