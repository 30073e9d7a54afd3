/*
 * Exercises the on-screen card tray against the simulated tracking layer. The constructor builds
 * the scan scene and picks the tray out of it; the tests then act through widget clicks or number
 * keys and read the card in view from the simulated SDK. Both input routes toggle: the same card
 * again takes it away. Starting a game hides the tray.
 */
using Quillmoor.Engine.Input;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Tests.GameLifecycle.Support;
using Quillmoor.Game.Tests.ImageTargets;
using Quillmoor.Tests;
using Quillmoor.Tracking;
using Quillmoor.Tracking.Simulated;

namespace Quillmoor.Game.Tests.Tracking;

public sealed class CardTrayTests : GameTestBase
{
    private readonly ScanSceneFixture scan;
    private readonly CardTray tray;

    public CardTrayTests()
    {
        // The fixture must come first: the tray is looked up in the host, so it has to exist by
        // the next line.
        scan = new ScanSceneFixture(Host, Content);
        tray = Host.FindFirst<CardTray>()!;
    }

    private Button Card(string name) =>
        tray.SceneObject.GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == name);

    [Fact]
    public void The_tray_holds_every_card_of_the_loaded_set_in_order()
    {
        Assert.Equal(scan.Sdk.AvailableCards(), tray.Cards);
        Assert.Equal("Breezle", tray.Cards[0]);
    }

    [Fact]
    public void Clicking_a_card_lays_it_in_view_clicking_it_again_takes_it_and_another_card_replaces_it()
    {
        Host.Click(Card("Breezle"));
        Assert.Equal("Breezle", scan.Sdk.CardInView);

        Host.Click(Card("Puffwing"));
        Assert.Equal("Puffwing", scan.Sdk.CardInView);
        // Tracking follows the click after a delay, so time has to pass before the status is read.
        scan.Seconds(1f);
        Assert.Equal(TargetStatus.Tracked, Host.FindAll<CardTarget>().Single(t => t.TargetName == "Puffwing").Status);

        Host.Click(Card("Puffwing"));
        Assert.Null(scan.Sdk.CardInView);
    }

    [Fact]
    public void A_number_key_toggles_the_card_at_its_place()
    {
        Host.Input.Next.SetKey(Key.Digit2, true);
        Host.Step(1f / 60f);
        Assert.Equal(tray.Cards[1], scan.Sdk.CardInView);

        // The key is let go for one frame so that the next press counts as a new one rather than a
        // held key.
        Host.Input.Next.SetKey(Key.Digit2, false);
        Host.Step(1f / 60f);
        Host.Input.Next.SetKey(Key.Digit2, true);
        Host.Step(1f / 60f);
        Assert.Null(scan.Sdk.CardInView);
    }

    [Fact]
    public void The_tray_goes_away_once_a_game_has_started()
    {
        var table = new GameTable(Host);
        table.Start();

        Assert.False(tray.SceneObject.ActiveInHierarchy);
    }
}
