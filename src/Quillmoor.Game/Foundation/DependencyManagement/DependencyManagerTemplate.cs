/*
 * Builds the template that DependencyManagerLoader copies when no locator is found in the scenes,
 * and gives it the three references that DefaultDependencies needs to create its views and audio
 * services.
 */
using Quillmoor.Audio;
using Quillmoor.Engine.Templates;
using Quillmoor.UI;

namespace Quillmoor.DependencyManagement;

/// <summary>The locator's template, the built-in resource "DependencyManager", with its template references.</summary>
public static class DependencyManagerTemplate
{
    public static ObjectTemplate Create()
    {
        var viewManager = new TemplateReference<ViewManager>(ViewManagerTemplate.Create());
        var musicController = new TemplateReference<MusicController>(AudioTemplates.MusicController());
        var sfxController = new TemplateReference<SFXController>(AudioTemplates.SFXController());
        return new ObjectTemplate(nameof(DependencyManager), root =>
            root.AddComponent<DependencyManager>(manager =>
            {
                // Each of these must be set, since the registry throws on a null one.
                manager._viewManager = viewManager;
                manager._musicController = musicController;
                manager._sfxController = sfxController;
            }));
    }
}
