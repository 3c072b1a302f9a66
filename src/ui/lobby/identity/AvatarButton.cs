/*
 * Represents one avatar in the grid, with its picture, lock and selection frame. Create copies it
 * from a template and reports clicks to the callback; SelectAvatarUI decides which one is selected
 * and which are unlocked.
 */
namespace Varnhold.UI;

/// <summary>One picture in the avatar picker's grid.</summary>
internal sealed class AvatarButton : Widget
{
    public required Button Button { get; init; }
    public required Image Picture { get; init; }
    public required SceneObject SelectFrameObject { get; init; }
    public required SceneObject MaskObject { get; init; }
    public required SceneObject LockImageObject { get; init; }
    public int AvatarId { get; private set; }

    /// <summary>
    /// Setting it switches the padlock and the dark mask together. Before the first set it reads
    /// false, and both objects are as the layout made them.
    /// </summary>
    public bool IsUnlock
    {
        get;
        set
        {
            field = value;
            LockImageObject.SetActive(!value);
            MaskObject.SetActive(!value);
        }
    }

    public static AvatarButton Create(
        Template<AvatarButton> template,
        int avatarId,
        SceneObject parent,
        Action<AvatarButton> callback
    )
    {
        var avatar = template.Copy(parent);
        avatar.AvatarId = avatarId;
        avatar.SceneObject.Named(FormattableString.Invariant($"Avatar{avatarId}"));
        avatar.Picture.Load(HeroAssets.AvatarPath(avatarId));
        // The handler captures this copy, so one shared callback learns which avatar was pressed.
        avatar.Button.Clicked += () => callback(avatar);
        return avatar;
    }

    public void SetSelect(bool on) => SelectFrameObject.SetActive(on);
}
