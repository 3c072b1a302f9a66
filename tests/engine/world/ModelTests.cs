/*
 * Builds models, effects and animations from short texts and checks the meshes, sizes, poses or
 * fault messages that come of them. Tests put texts into Files or hand them to Spawn, then read
 * the Model of the renderer in the spawned tree. MeshFor gives the detailed mesh or the plain one.
 * The last test points Resources at the shipped content and loads that instead.
 */
using System.Numerics;

namespace Varnhold.Engine.Tests;

public sealed class ModelTests : WorldTest
{
    // A hole or an inside-out triangle changes the volume that the surface encloses, the more so far from the origin.
    [Theory]
    [InlineData("box size=1,2,3 bevel=0.01", 6)]
    [InlineData("sphere radius=1 scale=-1,2,1", 8.38)]
    [InlineData("cone radius=1 height=3", 3.14)]
    [InlineData("torus radius=2 thickness=0.5", 9.87)]
    [InlineData("lathe 1,1 1,0", 3.14)]
    [InlineData("lathe 1,0 2,0 2,1 1,1 hollow angle=120", 3.14)]
    [InlineData("extrude 0,0 2,0 2,1 1,1 1,2 0,2 depth=1 bevel=0.02 mirror", 6)]
    [InlineData("tube 0,0,0 2,0,0 radius=0.5", 2.09)]
    public void Shapes_are_closed_and_face_outward(string shape, float volume)
    {
        var mesh = Spawn("Shape.model", shape + " at=5,6,7").GetInTree<ModelRenderer>()!.Model.MeshFor(fine: true);

        var corners = mesh.Indices.ToArray().Select(index => mesh.Vertices.Span[index].Position);
        // Each triangle spans a tetrahedron with the origin, of signed volume a · (b × c) / 6.
        // Over a closed surface that faces outward these add up to the volume inside; facing
        // inward, the sum would be negative. The sphere with a scale of -1 tests this, since
        // mirroring reverses the winding.
        var enclosed = corners.Chunk(3).Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2])) / 6);

        // Flat facets and bevels cut a little off the true volume, so more may be missing than
        // added. The tube expects its round ends to count: a cylinder of 1.57 and two half balls
        // of 0.52 together make 2.09.
        Assert.InRange(enclosed / volume, 0.97, 1.01);
    }

    [Fact]
    public void A_skin_recolours_and_edits_its_base_on_both_sides()
    {
        Files["Base.model"] = """
            palette coat=#FF0000 cuff=coat
            part hat at=0,9,0
              part feather
                sphere color=coat
            part armR at=2,0,0 mirror=armL
              sphere radius=1.5 color=white
            """;
        var skin = Spawn(
            "Skin.model",
            "include Base\npalette coat=#0000FF\nremove hat\nreplace armR\n  box color=cuff"
        );

        var model = skin.GetInTree<ModelRenderer>()!.Model;

        // Unit boxes at 2 and -2 span 5, so replacing armR has changed its mirrored twin too. A
        // sphere left on either side would make the model 3 high, and the hat would make it taller
        // still.
        Near(new Vector3(5, 1, 1), model.Extent.Size);
        // The base defines cuff as coat, so the skin's new coat reaches it. Packed colours hold
        // blue above green and red, which makes this value the blue of #0000FF.
        Assert.All(model.MeshFor(fine: false).Vertices.ToArray(), vertex => Assert.Equal(0xFFFF0000, vertex.Color));
    }

    [Fact]
    public void A_part_whose_twin_was_removed_can_still_take_a_mirrored_pair()
    {
        var figure = Spawn(
            "Odd.model",
            "part armR mirror=armL\nremove armL\nextend armR\n  part a at=2,0,0 mirror=b\n    box"
        );

        // Both a and its mirror image b must exist, at 2 and -2; a single box would be only 1
        // wide.
        Near(new Vector3(5, 1, 1), figure.GetInTree<ModelRenderer>()!.Model.Extent.Size);
    }

    [Fact]
    public void A_wrapped_decal_stays_just_above_its_ball_and_only_in_close_ups()
    {
        var decal = Spawn("Face.model", "decal -1,-1 1,-1 0,1 at=0.5,0,0.1 wrap=2 around=3 fine");
        var model = decal.GetInTree<ModelRenderer>()!.Model;
        var mesh = model.MeshFor(fine: true);

        var triangles = mesh.Indices.ToArray().Select(index => mesh.Vertices.Span[index].Position).Chunk(3).ToList();

        // The middle of a flat triangle dips below its corners, so it is the middle that must
        // clear the ball's radius of 2. Distances are taken from the origin, although the decal
        // itself is moved by its at.
        Assert.All(triangles, t => Assert.InRange(((t[0] + t[1] + t[2]) / 3).Length(), 2.07f, 2.1f));
        // Left flat at z 0.1 the decal would have no corner below 0, so this shows that it bends
        // round to the back.
        Assert.Contains(triangles, t => t[0].Z < 0);
        Assert.True(model.MeshFor(fine: false).Indices.IsEmpty);
    }

    [Fact]
    public void A_clip_swaps_a_hidden_part_in_and_carries_a_steady_part_unturned()
    {
        Files["Wave.anim"] = "clip wave\n  arm turn 0,0,90\n  open show 0=0 0.5=1 instead=fist\nstate wave";
        var figure = Spawn(
            "Arm.model",
            """
            model animator=Wave
            part arm
              part hand at=1,0,0 steady
                part fist
                part open hidden
            """
        );
        var model = figure.GetInTree<ModelRenderer>()!.Model;

        // The arm's quarter turn carries the hand from 1, 0, 0 to 0, 1, 0. Being steady, the hand
        // keeps its own direction, so a tip one unit along x lies at 1, 1, 0 and not at 0, 2, 0.
        Near(new Vector3(1, 1, 0), TipOf("fist", 0.4f));
        Near(Vector3.UnitY, TipOf("open", 0.4f));
        // Past the key at 0.5 the two parts change places: fist now shrinks to the joint and open
        // has its full size.
        Near(Vector3.UnitY, TipOf("fist", 0.6f));
        Near(new Vector3(1, 1, 0), TipOf("open", 0.6f));

        // A part that is not shown shrinks into its joint.
        Vector3 TipOf(string part, float time)
        {
            var (poses, bones) = (new PartPose[model.Parts.Length], new Matrix4x4[model.Parts.Length]);
            // Sample fills the poses that Place then turns into one matrix per part, so the order
            // matters.
            model.Controller!.Clips["wave"].Sample(model, time, poses);
            model.Place(poses, Matrix4x4.Identity, bones);
            return Vector3.Transform(Vector3.UnitX, bones[model.IndexOf(part)]);
        }
    }

    [Theory]
    [InlineData("A.model", "palette a=b b=a", "A.model:1: 'a' is not a known colour")]
    [InlineData("A.model", "part a\n  sphere radus=1", "A.model:2: 'sphere' does not understand 'radus'")]
    [InlineData("A.model", "# A hat.\nbox color=gld", "A.model:2: 'gld' is not a known colour")]
    [InlineData("A.model", "include A", "A.model:1: A.model includes itself")]
    [InlineData("A.model", "attach A", "A.model:1: A is attached to itself")]
    [InlineData("A.model", "remove hat", "A.model:1: there is no part 'hat'")]
    [InlineData("A.effect", "arc life=0", "A.effect:1: duration and life must be above 0")]
    [InlineData("A.effect", "billboard\n  loop", "A.effect:2: 'loop' does not belong here")]
    [InlineData("A.effect", "arc duration=1e-9 loop", "A.effect:1: it asks for more than 10000 particles a second")]
    [InlineData(
        "A.effect",
        "arc from=dome,disc",
        "A.effect:1: 'dome,disc' is not one of sphere, dome, disc, ring, box"
    )]
    [InlineData("A.anim", "clip a\nstate a\n  to a if=Mve", "A.anim:3: there is no parameter 'Mve'")]
    [InlineData("A.anim", "clip a\n  hips turn 1=0 0=9", "A.anim:2: the times of keys must rise from 0 to 1")]
    public void A_fault_names_its_file_and_line(string file, string text, string message)
    {
        Files[file] = text;

        // The name A may belong to a model, an effect or an animation, so both types are tried; a
        // type that has no such file must pass quietly. Build is inside as well, so a fault counts
        // whether loading or building raises it.
        var fault = Assert.Throws<ContentException>(() =>
        {
            Resources.Instance.Load<AnimatorController>("A");
            Resources.Instance.Load<Template>("A")?.Build();
        });

        Assert.Equal(message, fault.Message);
    }

    [Fact]
    public void Every_shipped_model_animation_effect_and_portrait_loads()
    {
        var content = ContentFolder.Shipped();
        Resources.Instance.Source = content;
        // Files with other endings are skipped. Animations are absent here because the second
        // check below picks out those that it loads.
        var kinds = new Dictionary<string, Type>
        {
            [".model"] = typeof(Template),
            [".effect"] = typeof(Template),
            [".mat"] = typeof(Material),
            [".portrait"] = typeof(Sprite),
        };

        Assert.All(
            content.List("").Where(file => kinds.ContainsKey(Path.GetExtension(file))),
            file =>
            {
                // Resources takes a path without its ending and is told the type instead.
                var asset = Resources.Instance.Load(Path.ChangeExtension(file, null), kinds[Path.GetExtension(file)]);
                // A template has to be built as well, so that faults which only building brings
                // out are found.
                Assert.NotNull(asset is Template template ? template.Build() : asset);
            }
        );
        // The sets of states are only ever included; they have no clips of their own.
        Assert.All(
            content.List("").Where(file => file.EndsWith("Animator.anim", StringComparison.Ordinal)),
            file => Assert.NotNull(Resources.Instance.Load<AnimatorController>(Path.ChangeExtension(file, null)))
        );
    }
}
