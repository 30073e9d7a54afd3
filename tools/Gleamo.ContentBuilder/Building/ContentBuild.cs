/*
 * Runs the picture build from start to end: load the content, plan the pictures, compare the
 * stamp, then draw, save and stamp. Each job is drawn on a fresh bitmap and saved at once, but
 * cards are also kept in memory, because the sheets drawn afterwards show them again in job order.
 * The stamp is written last, so a build that throws midway does not record itself as finished.
 */
using Gleamo.ContentBuilder.Content;
using Gleamo.ContentBuilder.Drawing;
using SkiaSharp;

namespace Gleamo.ContentBuilder.Building;

/// <summary>
/// Draws every picture of the content into the output folder. Output is deterministic, a file
/// whose bytes did not change is not rewritten (its time stays), and a build whose inputs match
/// the last stamp draws nothing.
/// </summary>
public static class ContentBuild
{
    public static BuildReport Run(string contentRoot, string outRoot, TextWriter log)
    {
        var content = ContentSet.Load(contentRoot);
        using var fonts = Fonts.Load();
        var plan = PicturePlan.Create(content, fonts);
        var files = plan.Names.Select(n => OutputPaths.File(outRoot, n)).ToList();
        var stamp = BuildStamp.Compute(contentRoot, content.InputFiles);
        // The file list counts as well as the hash: a changed set of planned names or a deleted
        // output forces a full draw even when the inputs hash the same.
        if (BuildStamp.IsCurrent(outRoot, stamp, files))
        {
            log.WriteLine($"Content pictures are up to date ({files.Count} files in {outRoot}).");
            return new BuildReport(files, 0, UpToDate: true);
        }

        var written = 0;
        var cards = new List<SKBitmap>();
        try
        {
            foreach (var job in plan.Jobs)
            {
                var bitmap = Draw(job.Width, job.Height, job.Draw);
                written += Save(bitmap, OutputPaths.File(outRoot, job.Name)) ? 1 : 0;
                if (job.IsCard)
                {
                    // The list now owns the bitmap, and the finally block disposes it even when a
                    // later job throws.
                    cards.Add(bitmap);
                }
                else
                {
                    bitmap.Dispose();
                }
            }

            var (columns, rows) = plan.Sheets.Grid;
            var (width, height) = plan.Sheets.PageSize;
            for (var page = 0; page < plan.SheetCount; page++)
            {
                // With a grid of 3 by 2, say, page index 1 skips 6 cards and takes up to 6 more;
                // the last page may hold fewer.
                var onPage = cards.Skip(page * columns * rows).Take(columns * rows).ToList();
                using var sheet = Draw(width, height, c => plan.Sheets.Draw(c, onPage, page + 1, plan.SheetCount));
                // The loop counts pages from 0, while file names and the number passed to the
                // sheet count from 1.
                written += Save(sheet, OutputPaths.File(outRoot, PicturePlan.SheetPrefix + (page + 1))) ? 1 : 0;
            }
        }
        finally
        {
            cards.ForEach(c => c.Dispose());
        }

        BuildStamp.Write(outRoot, stamp, files);
        log.WriteLine($"Content pictures: {files.Count} files in {outRoot}, {written} written.");
        return new BuildReport(files, written, UpToDate: false);
    }

    private static SKBitmap Draw(int width, int height, Action<SKCanvas> draw)
    {
        // The caller must dispose the returned bitmap; only the canvas ends here. Clearing first
        // gives each pixel a defined start, which the byte comparison in Save depends on.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Writes the PNG unless the file already holds exactly these bytes.</summary>
    private static bool Save(SKBitmap bitmap, string file)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var bytes = data.ToArray();
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
        {
            return false;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The bytes go to a neighbouring file that is then moved over the target, so a write that
        // stops partway leaves the old picture whole. Keeping both in one folder keeps the move on
        // one volume.
        var temporary = file + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, file, overwrite: true);
        return true;
    }
}
