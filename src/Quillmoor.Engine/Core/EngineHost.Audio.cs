using Quillmoor.Engine.Audio;

namespace Quillmoor.Engine.Core;

public sealed partial class EngineHost
{
    private AudioSystem? audio;

    /// <summary>The sound mix; made on first use and run after the late updates of every step.</summary>
    public AudioSystem Audio
    {
        get
        {
            if (audio is null)
            {
                audio = new AudioSystem();
                AddSystem(audio, SystemStage.AfterLateUpdate);
            }

            return audio;
        }
    }
}
