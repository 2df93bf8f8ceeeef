/*
 * Pins down the order and timing of the frame loop: waking, starting and stepping components,
 * ending waits and delays, changing scenes, and going on after a failure. Each test builds a
 * Stage, whose constructor has already run one step when it returns, and moves time on with Step,
 * sixty steps to the second. Probe components write their calls into one list, which gives the
 * order across objects.
 */
using Sonvale.Engine.Scenes;

namespace Sonvale.Engine.Tests.Scenes;

public class FrameLoopTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void All_components_wake_before_any_starts_and_one_that_is_off_waits()
    {
        var late = new Probe("c", calls) { Enabled = false };
        using var stage = new Stage(With(new Probe("a", calls)), With(new Probe("b", calls)), With(late));
        // The component that is off is woken with the rest, but neither started nor stepped.
        Assert.Equal(["a wake", "b wake", "c wake", "a start", "b start", "a step", "b step"], calls);

        calls.Clear();
        late.Enabled = true;
        stage.Step();
        // The late start comes ahead of the other components' steps too, not just its own.
        Assert.Equal(["c start", "a step", "b step", "c step"], calls);
    }

    [Fact]
    public void Waits_end_in_the_step_they_name()
    {
        var probe = new Probe("a", []);
        using var stage = new Stage(With(probe));
        var steps = new List<long>();
        // The sequence runs to its first wait at once, still in step 1. Zero seconds end in step
        // 2, the first end of frame in that same step, the next one in step 3, and one second
        // takes 60 more steps, to 63.
        probe.Run(Waiting());
        stage.Step(70);
        Assert.Equal([1, 2, 2, 3, 63], steps);

        IEnumerable<Wait> Waiting()
        {
            foreach (
                var wait in new[] { Wait.Seconds(0), Wait.EndOfFrame, Wait.EndOfFrame, Wait.Seconds(1), Wait.NextFrame }
            )
            {
                steps.Add(probe.Time.Steps);
                yield return wait;
            }
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Switching_the_object_off_ends_sequences_but_switching_the_component_off_does_not(
        bool wholeObject,
        bool finishes
    )
    {
        var probe = new Probe("a", []);
        using var stage = new Stage(With(probe));
        bool finished = false;
        probe.After(0.1f, () => finished = true);

        probe.Enabled = false;
        // Off and on again without a step between: even that must end the sequence for good. The
        // component itself is off in both cases.
        probe.Object.IsActive = !wholeObject;
        probe.Object.IsActive = true;
        stage.Step(10);
        Assert.Equal(finishes, finished);
    }

    [Fact]
    public void A_delay_started_again_gives_up_its_wait_acts_once_and_makes_nothing_new()
    {
        // Switched off, the component has no steps of its own that could allocate.
        var probe = new Probe("a", []) { Enabled = false };
        using var stage = new Stage(With(probe));
        int acted = 0;
        var delay = new Delay(probe, () => acted++);
        delay.Start(0.1f);
        stage.Step(3);
        delay.Start(0.1f);
        stage.Step(5);
        // Eight steps have passed since the first start, whose wait of 6 would be over, but only
        // five since the second.
        Assert.Equal(0, acted);
        stage.Step(1);
        Assert.Equal(1, acted);

        // The first time through has made whatever the frame loop makes once.
        long before = GC.GetAllocatedBytesForCurrentThread();
        delay.Start(0);
        stage.Step(3);
        Assert.Equal((2, before), (acted, GC.GetAllocatedBytesForCurrentThread()));
    }

    [Fact]
    public void A_held_scene_comes_in_when_allowed_and_only_root_objects_outlive_the_change()
    {
        var (leaving, staying, next) = (new SceneObject(), new SceneObject(), With(new Probe("a", calls)));
        using var stage = new Stage(leaving);
        // Added to the root itself rather than as part of the stage's scene, so this one must
        // outlive the change.
        stage.Runtime.Root.Add(staying);
        var load = stage.Runtime.LoadScene(next);
        load.AllowActivation = false;
        stage.Step(3);
        // While held back, the new scene is not even woken.
        Assert.Empty(calls);

        load.AllowActivation = true;
        stage.Step();
        Assert.Equal([false, true, true], new[] { leaving, staying, next }.Select(each => each.IsAlive));
        Assert.Equal([staying, next], stage.Runtime.Root.Children);
    }

    [Fact]
    public void A_failing_component_does_not_stop_the_ones_after_it()
    {
        using var stage = new Stage(
            With(new EveryStep(_ => throw new InvalidOperationException())),
            With(new Probe("a", calls))
        );
        Assert.Contains("a step", calls);
        // Only the constructor's step has run, so the throw is recorded once.
        Assert.Single(stage.Failures);
        stage.Failures.Clear();
    }

    private static SceneObject With(Component component) => new() { Components = { component } };

    private sealed class Probe(string name, List<string> calls) : Component
    {
        protected override void Wake() => calls.Add($"{name} wake");

        protected internal override void Start() => calls.Add($"{name} start");

        protected internal override void Step() => calls.Add($"{name} step");
    }
}
