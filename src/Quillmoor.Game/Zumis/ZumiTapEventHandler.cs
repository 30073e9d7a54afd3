using Quillmoor.Configs;
using Quillmoor.Engine.Core;
using Quillmoor.ImageTargets;
using Quillmoor.InputProcessing;

namespace Quillmoor.Zumis;

/// <summary>Makes the Zumi react to a tap, unless it is saying its line.</summary>
public sealed class ZumiTapEventHandler : Component, IZumiConfigUser, ITappable
{
    static ZumiTapEventHandler()
    {
        EngineStatics.RegisterReset(() => ZumiTap = null);
    }

    /// <summary>The player tapped a Zumi that was free to react.</summary>
    public static event Action? ZumiTap;

    public ZumiSFXBehaviour? sfxBehaviour { get; private set; }

    public ZumiAnimatorBehaviour? animatorBehaviour { get; private set; }

    public bool init { get; private set; }

    public void Init(ZumiConfig config) => init = true;

    public void Tap()
    {
        if (!init || sfxBehaviour is { isTalking: true })
        {
            return;
        }

        sfxBehaviour?.OnTap();
        animatorBehaviour?.OnTap();
        ZumiTap?.Invoke();
    }

    protected override void OnCreate()
    {
        sfxBehaviour = GetComponent<ZumiSFXBehaviour>();
        animatorBehaviour = GetComponent<ZumiAnimatorBehaviour>();
    }
}
