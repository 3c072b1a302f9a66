namespace Varnhold.UI;

/// <summary>What a hero does on its pillar while the pick goes on.</summary>
internal sealed class SelectHeroAnimator(Animator? animator)
{
    public void Idle() => animator?.SetTrigger("Idle");

    public void Show() => animator?.SetTrigger("Show");

    public void Ready(bool enable) => animator?.SetBool("Ready", enable);
}
