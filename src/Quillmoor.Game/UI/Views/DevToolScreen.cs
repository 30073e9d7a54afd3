/*
 * Connects the developer screen's widgets to DevTool and, for single-colour and single-Zumi seed
 * changes, to its seed manager. OnCreate fetches the tool and fills the seed dropdown, and the
 * operations rely on that having happened. Amounts pass through WithNumber, which parses the text
 * and invokes the given action only on success; the clear, lock and unlock operations skip that
 * step.
 */
using System.Globalization;
using Quillmoor.DependencyManagement;
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.UI;
using Quillmoor.Seeds;

namespace Quillmoor.UI.Views;

/// <summary>
/// The developer screen: one operation per widget, each handing what was typed to the
/// <see cref="DevTool"/>. A number that does not parse carries nothing out.
/// </summary>
public sealed class DevToolScreen : ViewBehaviour
{
    public DevTool? devTool { get; private set; }

    public InputField? addTimeInput { get; set; }

    public InputField? substractTimeInput { get; set; }

    public InputField? addScoreInput { get; set; }

    public InputField? substractScoreInput { get; set; }

    public InputField? clearSeedsInput { get; set; }

    public InputField? addSeedInput { get; set; }

    public Dropdown? seedTypeDropdown { get; set; }

    public void AddGameTime() => WithNumber(addTimeInput, n => devTool!.AddGameTime(n));

    public void SubtractGameTime() => WithNumber(substractTimeInput, n => devTool!.SubtractGameTime(n));

    public void AddGameScore() => WithNumber(addScoreInput, devTool!.AddGameScore);

    public void SubtractGameScore() => WithNumber(substractScoreInput, devTool!.SubtractGameScore);

    public void AddSeedsByType()
    {
        // A missing or empty dropdown ends the call before Value is used as an index. The options
        // come from the SeedType names, so parsing turns the chosen text back into its member.
        if (seedTypeDropdown is not { Options.Count: > 0 } dropdown
            || !Enum.TryParse<SeedType>(dropdown.Options[dropdown.Value].Text, out var seedType))
        {
            return;
        }

        WithNumber(addSeedInput, n => devTool!.seedManager.AddSeedsByType(seedType, n));
    }

    /// <summary>
    /// The text is passed on as typed, without number parsing; a missing field sends an empty
    /// string.
    /// </summary>
    public void ClearSeedsForZumi() => devTool!.seedManager.ClearSeedsForZumi(clearSeedsInput?.Text ?? string.Empty);

    public void ClearHighScore() => devTool!.ClearHighScore();

    public void UnlockAllZumis() => devTool!.UnlockAllZumis();

    public void LockAllZumis() => devTool!.LockAllZumis();

    public void ClearTotalSeedAmount() => devTool!.ClearTotalSeedAmount();

    public void ClearSeedsForAllZumis() => devTool!.ClearSeedsForAllZumis();

    public void ClearPlantedSeeds() => devTool!.ClearPlantedSeeds();

    public void ClearAll() => devTool!.ClearAll();

    /// <summary>Takes the tool and lists the seed colours in their order, by name.</summary>
    protected override void OnCreate()
    {
        devTool = DependencyManager.Require<DevTool>();
        // Options already on the widget are removed first, so the list holds only the enum's
        // names.
        seedTypeDropdown?.ClearOptions();
        seedTypeDropdown?.AddOptions(Enum.GetNames<SeedType>());
    }

    private static void WithNumber(InputField? input, Action<int> action)
    {
        var text = input?.Text ?? string.Empty;
        // Only digits with an optional leading sign, within int range, pass: "-5" reaches the
        // action as -5, while "1.5", " 7" and "2147483648" are refused, whatever the system's
        // language.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            action(number);
        }
        else
        {
            Log.Warning($"Developer tool: '{text}' is not a whole number; nothing done.");
        }
    }
}
