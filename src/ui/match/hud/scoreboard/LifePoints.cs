namespace Varnhold.UI;

/// <summary>A hero's lives: each is a point that the other team can still win from it.</summary>
internal sealed class LifePoints : Widget
{
    private int _number = -1;

    public required SceneObject[] Images { get; init; }

    public void SetLifePoints(int number)
    {
        if (number == _number)
            return;
        _number = number;
        for (var i = 0; i < Images.Length; i++)
            Images[i].SetActive(i < number);
    }
}
