/*
 * Checks how particle effects and animated gestures respond when nodes are moved, switched, paused
 * or played. The tests build a small node tree, let Host advance it, then read the live particles
 * or the resolved part matrices. Emission happens as Host ticks, so the order of calls before a
 * tick is part of what is checked.
 */
namespace Gloamreach.Engine.Tests.Rendering;

public class EffectTests : EngineTest
{
    public EffectTests() => Display.IsDrawn = true;

    [Fact]
    public void APooledBurstGoesOffWhereItIsPutAndNotWhereItWas()
    {
        var burst = Scenes.Add(new Node()).Add(new Particles { Spray = new Spray { Burst = 5, Life = 1 } });
        Host.Tick();
        burst.Node.Active = false;
        burst.Node.Active = true;
        // The move follows the switching on, so the second burst must take its place at the tick.
        // Five nines also show that the first five particles are gone.
        burst.Node.Teleport(new Vector3(9, 0, 0));
        Host.Tick();

        Assert.Equal([9, 9, 9, 9, 9], burst.Live.ToArray().Select(particle => particle.Position.X));
    }

    [Fact]
    public void PausingHoldsAWholeEffectAndStoppingLetsItFade()
    {
        var spray = new Spray { Rate = 50, Life = 0.5f };
        var effect = Scenes.Add(new Node().With(new Particles { Spray = spray }, out var main)
            .Holding(new Node().With(new Particles { Spray = spray }, out var child)));
        Host.Run(1);
        main.Pause();
        var held = child.Live.ToArray();
        Host.Run(1);
        Assert.Equal(held, child.Live.ToArray());

        main.Play();
        main.Stop();
        Host.Tick();
        Assert.False(child.Live.IsEmpty);
        // A second outlasts the half-second life of the particles already out.
        Host.Run(1);
        Assert.True(child.Live.IsEmpty && effect.Active);
    }

    [Fact]
    public void AGestureLandsOnItsClipsStrikeAndCarriesTheChildrenOfAPart()
    {
        Part[] parts = [new("Root", -1, default), new("Arm", 0, Vector3.UnitY), new("Hand", 1, default)];
        var model = new ModelRenderer
        {
            Mesh = new Mesh(() => new Geometry([default], [], parts)),
            Repertoire = new Repertoire().Once("Lift", (pose, t) => pose.Turn("Arm", pitch: -180 * t)),
        };
        Scenes.Add(new Node().With(new Animator(StateMachine.Playing(Clip.Once(1).As("Lift", strike: 0.8f))))
            .Holding(new Node().With(model)));
        Host.Run(0.8f);

        var matrices = new Matrix4x4[parts.Length];
        model.Resolve(Matrix4x4.Identity, matrices);
        // At the strike the turn must be half done, -180 * 0.5 = -90 degrees, which swings the
        // origin about (0, 1, 0) to (0, 1, 1).
        Assert.True(Vector3.Distance(new Vector3(0, 1, 1), matrices[2].Translation) < 0.05f);
    }
}
