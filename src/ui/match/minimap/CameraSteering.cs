namespace Varnhold.UI;

/// <summary>A widget through which the player can take the camera off the hero.</summary>
internal abstract class CameraSteering : Widget
{
    private bool _isHeroDead;

    /// <summary>The camera of a fallen hero stays where it was put, until the hero is back.</summary>
    public void HeroDead(bool dead)
    {
        _isHeroDead = dead;
        GiveCameraBack();
    }

    protected static CameraComponent? TakeCamera()
    {
        var camera = MatchCamera.Find();
        camera?.PlayerControl = true;
        return camera;
    }

    protected void GiveCameraBack()
    {
        if (!_isHeroDead)
            MatchCamera.Find()?.PlayerControl = false;
    }
}
