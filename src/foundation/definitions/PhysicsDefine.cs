/*
 * Holds compile-time whole numbers only, grouped by the kind of thing they size, so an assembly
 * that uses one has the value built in and must be recompiled after a change.
 */
namespace Varnhold.GameDefine;

/// <summary>Sizes of things in the physics space, in map cells.</summary>
public static class PhysicsDefine
{
    public const int DEFAULT_POS_Y = 0;
    public const int DEFAULT_HEIGHT = 1;

    public static class Wall
    {
        public const int HEIGHT = 10;
        public const int THICKNESS = 2;
    }

    public static class Dune
    {
        public const int HEIGHT = 10;
    }

    public static class Floor
    {
        public const int THICKNESS = 2;
    }

    public static class Hero
    {
        public const int SIZE = 1;
    }

    public static class Skill
    {
        public const int HEIGHT = 1;
    }
}
