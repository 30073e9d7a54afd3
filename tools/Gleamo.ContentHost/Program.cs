/*
 * Defines the command line and passes the folders to ContentHostBuild.Run, with its log going to
 * standard output. The exit code is 0 on success and 1 for a ContentHostException, whose message
 * goes to the error stream.
 */
using System.CommandLine;
using Gleamo.ContentHost;

var contentOption = new Option<DirectoryInfo>("--content") { Description = "The content folder to read.", Required = true };
var outOption = new Option<DirectoryInfo>("--out") { Description = "The build output to write the content host and packaged data into.", Required = true };
var picturesOption = new Option<DirectoryInfo?>("--pictures") { Description = "The drawn pictures (PNG) to pack with the Zumis, if any." };
var root = new RootCommand("Writes Gleamo's content host (configuration document and characters bundle) and its Version.json.")
{
    contentOption,
    outOption,
    picturesOption,
};
root.SetAction(parse =>
{
    try
    {
        // Only the pictures folder may be null; the bundle is then built without pictures.
        ContentHostBuild.Run(parse.GetValue(contentOption)!.FullName, parse.GetValue(outOption)!.FullName, parse.GetValue(picturesOption)?.FullName, Console.Out);
        return 0;
    }
    catch (ContentHostException e)
    {
        Console.Error.WriteLine("Content host error: " + e.Message);
        return 1;
    }
});
return root.Parse(args).Invoke();
