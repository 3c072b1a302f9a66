using Varnhold.Common;
using Varnhold.Physics;

namespace Varnhold.Utility;

/// <summary>A command's vector as the fixed-point numbers that its raw values stand for.</summary>
public static class CommandExtension
{
    extension(Command.Vector vector)
    {
        public Fixed64 X
        {
            get => Fixed64.FromRaw(vector.RawX);
            set => vector.RawX = value.RawValue;
        }

        public Fixed64 Z
        {
            get => Fixed64.FromRaw(vector.RawZ);
            set => vector.RawZ = value.RawValue;
        }
    }
}
