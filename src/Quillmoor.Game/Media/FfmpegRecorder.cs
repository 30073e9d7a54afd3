/*
 * Turns time-stamped pictures and sound into one MP4 with two ffmpeg runs: one encodes the picture
 * during recording, the other adds the sound afterwards. Start makes a work folder and the
 * constructor launches the encoder; from then on CommitFrame and CommitSamples may run on
 * different threads. Each compares its time stamp with a running count, framesWritten or
 * audioFrames, to find what is missing. FinishWriting shuts out further commits, pads the sound
 * and leaves the slow rest to Finish on a pool thread.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Quillmoor.Media;

/// <summary>
/// Records MP4 with ffmpeg. Raw RGBA frames go down a pipe to an H.264 encoder as they come
/// (ffmpeg flips them, which costs the game nothing); the sound goes to a file of float
/// samples; finishing muxes both, the sound encoded as AAC. Frames are placed by their time
/// stamps at the recorder's frame rate: a frame whose slot is filled is dropped, a late one
/// fills the slots it missed, so the video keeps real time whatever the game's frame rate.
/// Frame commits (main thread) and sample commits (audio thread) take separate locks.
/// </summary>
public sealed class FfmpegRecorder : IVideoRecorder, IDisposable
{
    private const string MuxedExtension = ".mp4";

    private readonly RecorderFormat format;
    private readonly MediaSettings settings;
    private readonly string program;
    private readonly string workFolder;
    private readonly FfmpegProcess encoder;
    private readonly Stream video;
    private readonly FileStream audio;
    private readonly Lock videoLock = new();
    private readonly Lock audioLock = new();
    /// <summary>
    /// Size of one frame at 4 bytes a pixel: 1080x1920 gives 8294400. The raw stream has no frame
    /// headers, so a frame of another size would shift the ones after it; CommitFrame refuses it.
    /// </summary>
    private readonly int frameBytes;
    /// <summary>
    /// Also the number of the next slot to fill. It changes under videoLock, yet through
    /// Interlocked, because FrameDue and FramesWritten read it without the lock.
    /// </summary>
    private long framesWritten;
    /// <summary>
    /// Sound written so far, silence included, in sample frames (one sample per channel); guarded
    /// by audioLock.
    /// </summary>
    private long audioFrames;
    /// <summary>
    /// Set with both locks held, so a commit sees it reliably under its own lock alone.
    /// </summary>
    private bool closed;
    private string? failure;

    private FfmpegRecorder(string program, RecorderFormat format, MediaSettings settings, string workFolder)
    {
        this.program = program;
        this.format = format;
        this.settings = settings;
        this.workFolder = workFolder;
        frameBytes = format.Width * format.Height * 4;
        // VideoArguments reads format, settings and workFolder, so they must be assigned before
        // this.
        encoder = FfmpegProcess.Start(program, VideoArguments(), input: true);
        video = encoder.Input;
        try
        {
            audio = new FileStream(AudioFile, FileMode.CreateNew, FileAccess.Write, FileShare.Read, 1 << 16);
        }
        catch (Exception)
        {
            // The encoder is already running, and a constructor that throws leaves the caller
            // nothing to dispose.
            encoder.Dispose();
            throw;
        }
    }

    /// <summary>Frames written so far, duplicates included.</summary>
    public long FramesWritten => Interlocked.Read(ref framesWritten);

    private string VideoFile => Path.Combine(workFolder, "video.mp4");

    private string AudioFile => Path.Combine(workFolder, "audio.f32");

    /// <summary>Whether <paramref name="program"/> names a file, or a program on the search path.</summary>
    public static bool IsInstalled(string program)
    {
        // A name with a separator is a path and is checked as it stands; a bare name is tried in
        // the PATH folders. Only existence is tested, so Start can still fail.
        if (program.Contains(Path.DirectorySeparatorChar) || program.Contains(Path.AltDirectorySeparatorChar))
        {
            return File.Exists(program);
        }

        var names = OperatingSystem.IsWindows() ? new[] { program, program + ".exe" } : [program];
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (var name in names)
            {
                if (File.Exists(Path.Combine(folder, name)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Starts the encoder; throws <see cref="RecorderException"/> when ffmpeg cannot run.</summary>
    public static FfmpegRecorder Start(string program, RecorderFormat format, MediaSettings settings)
    {
        var work = Directory.CreateTempSubdirectory("gleamo-video-").FullName;
        try
        {
            return new FfmpegRecorder(program, format, settings, work);
        }
        catch (Exception)
        {
            Directory.Delete(work, recursive: true);
            throw;
        }
    }

    /// <summary>
    /// Takes no lock, so the question never waits for a frame being written; CommitFrame repeats
    /// the test under videoLock.
    /// </summary>
    public bool FrameDue(double timestamp) => Slot(timestamp) >= Interlocked.Read(ref framesWritten);

    public void CommitFrame(ReadOnlySpan<byte> rgba, double timestamp)
    {
        if (rgba.Length != frameBytes)
        {
            throw new ArgumentException($"A frame of {format.Width}x{format.Height} needs {frameBytes} bytes, not {rgba.Length}.", nameof(rgba));
        }

        lock (videoLock)
        {
            var slot = Slot(timestamp);
            if (closed || failure is not null || slot < framesWritten)
            {
                return;
            }

            try
            {
                // The count grows after each write, so a frame that failed is not counted. At 30
                // frames a second, a stamp of 0.5 is slot 15; with 12 frames written, this picture
                // fills slots 12 to 15.
                for (; framesWritten <= slot; Interlocked.Increment(ref framesWritten))
                {
                    video.Write(rgba);
                }
            }
            catch (IOException e)
            {
                // The encoder has gone; finishing reports why.
                failure = e.Message;
            }
        }
    }

    public void CommitSamples(ReadOnlySpan<float> samples, double timestamp)
    {
        lock (audioLock)
        {
            if (closed)
            {
                return;
            }

            var frames = samples.Length / format.Channels;
            // The stamp marks the block's end, so its own length is taken off first. At 48000 Hz,
            // a 1024-frame block stamped 2.0 with 90000 frames written leaves 96000 - 1024 - 90000
            // = 4976 missing. Smaller gaps than the setting allows are left alone as jitter.
            var gap = (long)(timestamp * format.SampleRate) - frames - audioFrames;
            if (gap > settings.AudioGapSeconds * format.SampleRate)
            {
                WriteSilence(gap);
            }

            audio.Write(MemoryMarshal.AsBytes(samples));
            audioFrames += frames;
        }
    }

    public Task<string> FinishWriting()
    {
        // Dispose takes the locks in this same order; reversing it in one place could deadlock the
        // two.
        lock (videoLock)
        {
            lock (audioLock)
            {
                if (closed)
                {
                    throw new InvalidOperationException("The recording was already finished.");
                }

                closed = true;

                // Sound that stopped early is filled with silence, so the mux keeps the whole picture.
                var needed = framesWritten * format.SampleRate / format.FrameRate;
                // 90 pictures at 30 a second need 144000 frames at 48000 Hz. A negative
                // difference, from sound longer than the picture, writes nothing.
                WriteSilence(needed - audioFrames);
                // Flushes the samples to disk before the mux reads the file.
                audio.Dispose();
            }
        }

        return Task.Run(Finish);
    }

    /// <summary>
    /// Drops a recording in progress: commits are ignored from here on, and the encoder is killed
    /// if it still runs.
    /// </summary>
    public void Dispose()
    {
        lock (videoLock)
        {
            lock (audioLock)
            {
                closed = true;
                audio.Dispose();
            }
        }

        encoder.Dispose();
    }

    private async Task<string> Finish()
    {
        try
        {
            // Closing the pipe tells ffmpeg that the input has ended; without it the wait below
            // would not return.
            video.Dispose();
        }
        catch (IOException e)
        {
            failure ??= e.Message;
        }

        // Comes before the failure check, so a non-zero exit is reported with ffmpeg's own output
        // instead of the bare pipe error.
        await encoder.Finish("Encoding the video").ConfigureAwait(false);
        if (failure is not null)
        {
            throw new RecorderException($"The video encoder stopped taking frames: {failure}");
        }

        if (framesWritten == 0)
        {
            throw new RecorderException("No frame was recorded.");
        }

        // Lies outside workFolder, which is deleted below, and borrows that folder's unique name.
        var output = Path.Combine(Path.GetTempPath(), Path.GetFileName(workFolder) + MuxedExtension);
        using (var mux = FfmpegProcess.Start(program, MuxArguments(output), input: false))
        {
            await mux.Finish("Adding the sound to the video").ConfigureAwait(false);
        }

        encoder.Dispose();
        Directory.Delete(workFolder, recursive: true);
        return output;
    }

    private long Slot(double timestamp) => (long)Math.Floor(Math.Max(0, timestamp) * format.FrameRate);

    /// <summary>
    /// Needs audioLock held. 1500 stereo frames are 12000 bytes, written as 4096, 4096 and 3808;
    /// zero bytes are zero float samples. A count of zero or less leaves file and counter
    /// unchanged.
    /// </summary>
    private void WriteSilence(long frames)
    {
        Span<byte> zeros = stackalloc byte[4096];
        zeros.Clear();
        for (var bytes = frames * format.Channels * sizeof(float); bytes > 0; bytes -= zeros.Length)
        {
            audio.Write(zeros[..(int)Math.Min(bytes, zeros.Length)]);
        }

        audioFrames += Math.Max(frames, 0);
    }

    private List<string> VideoArguments()
    {
        // Key frame distance in frames, at least 1: 2 seconds at 30 a second gives 60.
        var keyFrames = Math.Max(1, (int)MathF.Round(format.KeyFrameSeconds * format.FrameRate));
        return
        [
            "-y", "-hide_banner", "-loglevel", "error",
            "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{format.Width}x{format.Height}", "-r", Number(format.FrameRate), "-i", "pipe:0",
            "-vf", "vflip", "-c:v", "libx264", "-preset", settings.VideoPreset, "-b:v", Number(format.Bitrate), "-g", Number(keyFrames),
            "-pix_fmt", "yuv420p", "-an", "-f", "mp4", VideoFile,
        ];
    }

    /// <summary>
    /// The sample file has no header, so format, rate and channels must be given just as
    /// CommitSamples wrote them. The picture is copied, not encoded again; "-shortest" cuts at the
    /// shorter stream, which is why FinishWriting pads the sound.
    /// </summary>
    private List<string> MuxArguments(string output) =>
    [
        "-y", "-hide_banner", "-loglevel", "error",
        "-i", VideoFile,
        "-f", "f32le", "-ar", Number(format.SampleRate), "-ac", Number(format.Channels), "-i", AudioFile,
        "-map", "0:v", "-map", "1:a", "-c:v", "copy", "-c:a", "aac", "-b:a", settings.AudioBitrate,
        "-shortest", "-movflags", "+faststart", output,
    ];

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
