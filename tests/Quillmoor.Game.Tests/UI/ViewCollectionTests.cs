/*
 * Opens each template held in a public instance field of ViewCollection, checks that building it
 * logs nothing but Info entries, and then checks closing one screen back to another. Reflection
 * supplies the field names as theory data, so a new public field is tested without editing this
 * class and must hold an ObjectTemplate, or the cast fails.
 */
using System.Reflection;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Templates;
using Quillmoor.UI;
using Quillmoor.UI.Buttons;
using Quillmoor.UI.Views;

namespace Quillmoor.Tests.UI;

public sealed class ViewCollectionTests : GameTestBase
{
    /// <summary>
    /// These two roles are still built and checked for log entries; only the ViewBehaviour check is
    /// skipped for them.
    /// </summary>
    private static readonly string[] NotViews = [nameof(ViewCollection.loadingScreen), nameof(ViewCollection.planetObject)];

    public static TheoryData<string> Roles()
    {
        var data = new TheoryData<string>();
        foreach (var field in typeof(ViewCollection).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            data.Add(field.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Roles))]
    public void Every_role_builds_a_view_whose_texts_all_exist(string role)
    {
        var collection = DependencyManager.Require<ViewCollection>();
        var template = (ObjectTemplate)typeof(ViewCollection).GetField(role)!.GetValue(collection)!;
        var viewManager = DependencyManager.Require<ViewManager>();
        // Drops what start-up logged, so that the check below sees only entries from building and
        // running this view.
        LogSink.Clear();

        viewManager.Show(template);
        Host.StepFrames(3, Frame);
        var view = viewManager.current!;

        Assert.DoesNotContain(LogSink.Entries, e => e.Level != LogLevel.Info);
        if (!NotViews.Contains(role))
        {
            Assert.NotNull(view.GetComponent<ViewBehaviour>());
        }
    }

    [Fact]
    public void A_placeholder_screen_opened_over_the_main_screen_closes_back_to_it()
    {
        var collection = DependencyManager.Require<ViewCollection>();
        var viewManager = DependencyManager.Require<ViewManager>();
        viewManager.Show(collection.mainScreen);
        var main = viewManager.current!;
        // HideAll leaves the main screen in the stack but inactive, so the final ActiveSelf check
        // proves that closing reactivated it.
        viewManager.HideAll();
        viewManager.Show(collection.collectionScreen);
        Host.Step(Frame);

        Host.Click(viewManager.current!.GetComponentInChildren<CloseParentViewButton>()!);

        Assert.Same(main, Assert.Single(viewManager.views));
        Assert.True(main.ActiveSelf);
    }
}
