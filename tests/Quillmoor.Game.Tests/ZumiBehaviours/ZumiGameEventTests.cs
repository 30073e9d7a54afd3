/*
 * Checks that a live Zumi reacts to a running game: a hit must bring its Animator to the happy
 * state and a miss to the sad one, each read after one step.
 */
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Templates;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Zumis;

namespace Quillmoor.Game.Tests.ZumiBehaviours;

public sealed class ZumiGameEventTests : StoredGameTestBase
{
    [Fact]
    public void A_live_zumi_cheers_at_a_hit_and_sulks_at_a_miss()
    {
        var table = new GameTable(Host);
        // The table is never handed this Zumi, so the model must pick up the outcomes by itself.
        var zumi = ZumiModel.Alive(new ObjectTemplate("Zumis/Owl", root => root.Host.CreateObject("Zumi", root.Transform))).Copy(Host);
        table.StartAndPlay();
        var animator = zumi.GetComponent<Animator>()!;

        table.Hit();
        Step();
        Assert.Equal(ZumiAnimatorBehaviour.HAPPY_KEY, animator.CurrentStateName);

        table.Miss();
        Step();
        Assert.Equal(ZumiAnimatorBehaviour.SAD_KEY, animator.CurrentStateName);
    }
}
