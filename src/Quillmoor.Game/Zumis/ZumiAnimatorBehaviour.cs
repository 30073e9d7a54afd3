/*
 * Turns calls from the Zumi's other behaviours into three triggers and one bool on the Animator
 * found at creation; without an animator each call does nothing. The keys must match the
 * parameters that ZumiAnimatorController declares.
 */
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Core;
using Quillmoor.ImageTargets;

namespace Quillmoor.Zumis;

/// <summary>Drives the Zumi model's animator: cheers, sulks, turns to the bins and moves its mouth.</summary>
public sealed class ZumiAnimatorBehaviour : Component, ISpawnableBehaviour
{
    public const string HAPPY_KEY = "Happy";
    public const string SAD_KEY = "Sad";
    /// <summary>
    /// Same trigger as HAPPY_KEY, so PlayWow plays the cheer.
    /// </summary>
    public const string WOW_KEY = "Happy";
    public const string TALK_KEY = "Talk";
    public const string SWAP_KEY = "TrashBin";

    public Animator? animator { get; private set; }

    public void PlayHappy() => animator?.SetTrigger(HAPPY_KEY);

    public void PlaySad() => animator?.SetTrigger(SAD_KEY);

    public void PlayWow() => animator?.SetTrigger(WOW_KEY);

    /// <summary>
    /// A bool, not a trigger: it stays set until StopTalk clears it.
    /// </summary>
    public void StartTalk() => animator?.SetBool(TALK_KEY, true);

    public void StopTalk() => animator?.SetBool(TALK_KEY, false);

    public void OnSpawn() => PlayHappy();

    public void OnTap() => PlayHappy();

    public void OnSwap() => animator?.SetTrigger(SWAP_KEY);

    protected override void OnCreate() => animator = GetComponent<Animator>();
}
