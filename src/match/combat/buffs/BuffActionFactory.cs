namespace Varnhold.Buff;

/// <summary>Builds buffs from the buff table.</summary>
public static class BuffActionFactory
{
    /// <summary>A teleport or companion buff does its moving here, whether or not the receiver then takes it.</summary>
    public static BuffAction Create(int buffId, BuffInfo info)
    {
        var row = DesignManager.Instance.Row<DesignBuffData>(buffId);
        if (row.Type == DesignBuffData.BuffType.Teleport)
            BuffMovements.TeleportLocation(info, row);
        else if (row.Type == DesignBuffData.BuffType.Companion)
            BuffMovements.Companion(info);
        return new BuffAction(row, BuffModifierFactory.CreateBuffModifiers(row, info));
    }
}
