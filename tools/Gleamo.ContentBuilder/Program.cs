/*
 * Defines the command line and hands both folders to ContentBuild.Run. The exit code is 0 on
 * success and 1 for a ContentException, whose message goes to the error stream.
 */
using System.CommandLine;
using Gleamo.ContentBuilder.Building;
using Gleamo.ContentBuilder.Content;

var contentOption = new Option<DirectoryInfo>("--content") { Description = "The content folder to read.", Required = true };
var outOption = new Option<DirectoryInfo>("--out") { Description = "The folder to write the pictures to.", Required = true };
var root = new RootCommand("Draws Gleamo's card faces, portraits, icons and printable card sheets from the content folder.")
{
    contentOption,
    outOption,
};
root.SetAction(parse =>
{
    // Both options are required, so without them parsing fails before this action runs.
    var content = parse.GetValue(contentOption)!;
    var output = parse.GetValue(outOption)!;
    try
    {
        ContentBuild.Run(content.FullName, output.FullName, Console.Out);
        return 0;
    }
    catch (ContentException e)
    {
        Console.Error.WriteLine("Content error: " + e.Message);
        return 1;
    }
});
return root.Parse(args).Invoke();
