/*
 * Builds the prop models from boxes, cylinders and triangles on the first read of All, then keeps
 * them. Each builder method returns a mesh, a box size and a palette, which have to be changed
 * together. PropTemplates finds a model through For and makes its Size the trigger volume that the
 * vehicle hits, while PropDebris walks All, scales its chunks from Size and cycles through Palette
 * to colour them.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using static DeadlineDrive.Game.World.Props.PropShape;

namespace DeadlineDrive.Game.World.Props;

/// <summary>The fourteen roadside props, each with its own low-poly model, in the order of <see cref="PropKinds.Tags"/>.</summary>
public static class PropModels
{
    /// <summary>
    /// PropDebris keeps one chunk mesh per colour, so palettes that draw on these shared colours
    /// also share their chunks.
    /// </summary>
    private static readonly Color Red = Color.FromHex(0xD0342C);
    private static readonly Color White = Color.FromHex(0xF2F2EE);
    private static readonly Color Ink = Color.FromHex(0x1C1C20);
    private static readonly Color Steel = Color.FromHex(0x8A9098);
    private static readonly Color Amber = Color.FromHex(0xF2B134);
    private static readonly Color Orange = Color.FromHex(0xE8742A);
    private static readonly Color Wood = Color.FromHex(0x9A6A3E);
    private static readonly Color Glass = Color.FromHex(0x7FB8D8);
    private static readonly Color Teal = Color.FromHex(0x2F8F83);
    private static readonly Color Blue = Color.FromHex(0x3E7CB1);

    /// <summary>
    /// The position in this list is the link to a tag: For looks up the index in PropKinds.Tags,
    /// and GetPoints picks the debris template with that same index. A prop added, removed or moved
    /// here needs the same change there.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<PropModel>> Models = new(() =>
    [
        SpeedSign("speed10", 1, 0), SpeedSign("speed20", 2, 0), Barrier(), Billboard("billboard3", 3, Teal),
        Folding("folding1", Amber, 1), Billboard("billboard2", 2, Blue), Billboard("billboard1", 1, Orange),
        Folding("folding5", Orange, 5), Cart(), Bench(), Booth("booth2", Teal, ticket: true), Booth("booth1", Red, ticket: false),
        Warning(), Detour(),
    ]);

    /// <summary>Every model, indexed as the prop tags are.</summary>
    public static IReadOnlyList<PropModel> All => Models.Value;

    /// <summary>The model of a prop tag; throws for a tag that is not a prop's.</summary>
    public static PropModel For(string kind)
    {
        // "barrier2" is at index 2 in the tags, so it gets the third model, Barrier(). The match
        // is case-sensitive.
        int index = PropKinds.IndexOf(kind);
        if (index < 0) throw new ArgumentException($"\"{kind}\" is not a prop kind.", nameof(kind));
        return All[index];
    }

    private static PropModel SpeedSign(string kind, int tens, int units) => new(kind, Build(kind, b =>
    {
        Post(b, 0f, 0f, 2.1f, 0.09f, Steel);
        // The 90 degree turn about x lays the cylinder's axis along z, making a disc that faces
        // the road. The white disc is smaller and sits slightly nearer −z, which leaves a red rim
        // showing, and the digits stand in front of both.
        b.Cylinder(At(new Vector3(0.8f, 0.06f, 0.8f), new Vector3(0f, 2.1f, 0f), new Vector3(90f, 0f, 0f)), 12, Red);
        b.Cylinder(At(new Vector3(0.62f, 0.07f, 0.62f), new Vector3(0f, 2.1f, -0.005f), new Vector3(90f, 0f, 0f)), 12, White);
        Digit(b, tens, new Vector3(-0.12f, 2.1f, -0.05f), 0.3f, Ink);
        Digit(b, units, new Vector3(0.12f, 2.1f, -0.05f), 0.3f, Ink);
    }), new Vector3(0.9f, 2.6f, 0.4f), [Red, White, Steel]);

    private static PropModel Barrier() => new("barrier2", Build("barrier2", b =>
    {
        for (int side = -1; side <= 1; side += 2)
        {
            // The roll changes sign with the side, so both legs lean inwards at the top and their
            // feet stand apart.
            b.Box(At(new Vector3(0.08f, 1.1f, 0.5f), new Vector3(side * 1.1f, 0.55f, 0f), new Vector3(0f, 0f, side * 8f)), Ink);
        }
        for (int s = 0; s < 6; s++)
        {
            // Six blocks 0.42 wide, centred from -1.05 to 1.05, meet edge to edge and span 2.52,
            // just inside the box's 2.6. The lower rail swaps the colours, so red stands under
            // white.
            b.Box(At(new Vector3(0.42f, 0.3f, 0.06f), new Vector3(-1.05f + s * 0.42f, 0.95f, 0f)), s % 2 == 0 ? Red : White);
            b.Box(At(new Vector3(0.42f, 0.18f, 0.06f), new Vector3(-1.05f + s * 0.42f, 0.45f, 0f)), s % 2 == 0 ? White : Red);
        }
    }), new Vector3(2.6f, 1.3f, 0.7f), [Red, White, Ink]);

    private static PropModel Billboard(string kind, int panels, Color face) => new(kind, Build(kind, b =>
    {
        // Three panels give a width of 5.8, a height of 2.3 and a bottom at 2.2, so the face ends
        // at 4.5. The Size below repeats these slopes per panel (1.2 wide, 0.5 high), which keeps
        // the box 0.5 above the frame for any count; change them together.
        float width = 2.2f + panels * 1.2f, height = 1.4f + panels * 0.3f, bottom = 1.6f + panels * 0.2f;
        Post(b, -width * 0.35f, 0.1f, bottom + height, 0.16f, Steel);
        Post(b, width * 0.35f, 0.1f, bottom + height, 0.16f, Steel);
        b.Box(At(new Vector3(width + 0.2f, height + 0.2f, 0.12f), new Vector3(0f, bottom + height * 0.5f, 0f)), Ink);
        float panel = width / panels;
        for (int p = 0; p < panels; p++)
        {
            var colour = p % 2 == 0 ? face : FlatMeshBuilder.Shade(face, 1.35f);
            // Each panel is 0.08 narrower than its share, so the dark backing shows as a seam.
            // Panel and white strip each stand a little nearer −z than what they cover, so their
            // front faces do not coincide.
            b.Box(At(new Vector3(panel - 0.08f, height, 0.04f), new Vector3(-width * 0.5f + panel * (p + 0.5f), bottom + height * 0.5f, -0.07f)), colour);
            b.Box(At(new Vector3(panel * 0.6f, 0.18f, 0.02f), new Vector3(-width * 0.5f + panel * (p + 0.5f), bottom + height * 0.62f, -0.1f)), White);
        }
    }), new Vector3(2.6f + panels * 1.2f, 3.6f + panels * 0.5f, 0.8f), [face, Ink, Steel, White]);

    private static PropModel Folding(string kind, Color face, int stripes) => new(kind, Build(kind, b =>
    {
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(At(new Vector3(0.8f, 1.05f, 0.04f), new Vector3(0f, 0.5f, side * 0.17f), new Vector3(side * 17f, 0f, 0f)), face);
        }
        for (int s = 0; s < stripes; s++)
        {
            // Centres each stripe in an equal share of the 0.7 above y = 0.2: one stripe lands at
            // 0.55, five at 0.27, 0.41, 0.55, 0.69 and 0.83.
            float y = 0.2f + (s + 0.5f) * 0.7f / stripes;
            b.Box(At(new Vector3(0.82f, 0.06f, 0.02f), new Vector3(0f, y, -0.34f + y * 0.3f), new Vector3(-17f, 0f, 0f)), Ink);
        }
        b.Box(At(new Vector3(0.86f, 0.08f, 0.14f), new Vector3(0f, 1.02f, 0f)), Ink);
    }), new Vector3(1f, 1.2f, 0.9f), [face, Ink]);

    private static PropModel Cart() => new("Cart1", Build("Cart1", b =>
    {
        b.Box(At(new Vector3(1.6f, 0.8f, 0.9f), new Vector3(0f, 0.75f, 0f)), Red, White);
        b.Box(At(new Vector3(1.7f, 0.08f, 1.1f), new Vector3(0f, 2.05f, 0f)), Amber);
        Post(b, -0.75f, -0.4f, 2.05f, 0.05f, Steel);
        Post(b, 0.75f, -0.4f, 2.05f, 0.05f, Steel);
        Post(b, -0.75f, 0.4f, 2.05f, 0.05f, Steel);
        Post(b, 0.75f, 0.4f, 2.05f, 0.05f, Steel);
        for (int side = -1; side <= 1; side += 2)
        {
            // Turned about z so that the axle runs along x; a wheel 0.5 across centred at 0.25
            // just touches the ground.
            b.Cylinder(At(new Vector3(0.5f, 0.08f, 0.5f), new Vector3(side * 0.84f, 0.25f, 0f), new Vector3(0f, 0f, 90f)), 8, Ink);
        }
        b.Box(At(new Vector3(0.9f, 0.06f, 0.06f), new Vector3(0f, 1.05f, -0.75f)), Steel);
    }), new Vector3(1.9f, 2.2f, 1.3f), [Red, White, Amber, Steel]);

    private static PropModel Bench() => new("bench1", Build("bench1", b =>
    {
        // Slats 0.12 deep set 0.15 apart leave gaps of 0.03.
        for (int slat = 0; slat < 3; slat++) b.Box(At(new Vector3(1.8f, 0.05f, 0.12f), new Vector3(0f, 0.45f, -0.15f + slat * 0.15f)), Wood);
        for (int slat = 0; slat < 2; slat++) b.Box(At(new Vector3(1.8f, 0.12f, 0.05f), new Vector3(0f, 0.65f + slat * 0.18f, 0.2f), new Vector3(-12f, 0f, 0f)), Wood);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(At(new Vector3(0.06f, 0.45f, 0.45f), new Vector3(side * 0.8f, 0.22f, 0f)), Ink);
            b.Box(At(new Vector3(0.06f, 0.5f, 0.06f), new Vector3(side * 0.8f, 0.7f, 0.22f)), Ink);
        }
    }), new Vector3(2f, 1f, 0.7f), [Wood, Ink]);

    private static PropModel Booth(string kind, Color frame, bool ticket) => new(kind, Build(kind, b =>
    {
        // The ticket booth's larger footprint also needs the larger Size chosen at the end of this
        // method.
        float width = ticket ? 1.8f : 1f, depth = ticket ? 1.4f : 1f;
        b.Box(At(new Vector3(width, 0.9f, depth), new Vector3(0f, 0.45f, 0f)), frame);
        b.Box(At(new Vector3(width * 0.9f, 1.1f, depth * 0.9f), new Vector3(0f, 1.45f, 0f)), Glass);
        b.Box(At(new Vector3(width, 0.12f, depth), new Vector3(0f, 2.06f, 0f)), frame);
        for (int cx = -1; cx <= 1; cx += 2)
        {
            // At 0.47 of the width and depth, the posts cover the corners of the glass, which ends
            // at 0.45.
            for (int cz = -1; cz <= 1; cz += 2) b.Box(At(new Vector3(0.08f, 1.2f, 0.08f), new Vector3(cx * width * 0.47f, 1.45f, cz * depth * 0.47f)), frame);
        }
        // The extra 0.3 gives eaves of 0.15 on each side and makes the roof exactly as wide and
        // deep as the ticket booth's box.
        if (ticket) b.Roof(At(new Vector3(width + 0.3f, 0.5f, depth + 0.3f), new Vector3(0f, 2.12f, 0f)), FlatMeshBuilder.Shade(frame, 0.7f));
        else b.Box(At(new Vector3(0.7f, 0.16f, 0.04f), new Vector3(0f, 1.9f, -depth * 0.5f - 0.01f)), White);
    }), ticket ? new Vector3(2.1f, 2.7f, 1.7f) : new Vector3(1.1f, 2.2f, 1.1f), [frame, Glass, White]);

    private static PropModel Warning() => new("warning", Build("warning", b =>
    {
        Post(b, 0f, 0f, 1.9f, 0.08f, Steel);
        var top = new Vector3(0f, 2.55f, -0.06f);
        var left = new Vector3(-0.45f, 1.78f, -0.06f);
        var right = new Vector3(0.45f, 1.78f, -0.06f);
        b.Triangle(left, top, right, Red);
        // Takes the corners in the opposite order to the triangle above, so that it faces
        // backwards, with its top set 0.04 further back.
        b.Triangle(right, top + new Vector3(0f, 0f, 0.04f), left, Red);
        b.Triangle(new Vector3(-0.32f, 1.86f, -0.07f), new Vector3(0f, 2.4f, -0.07f), new Vector3(0.32f, 1.86f, -0.07f), White);
        b.Box(At(new Vector3(0.06f, 0.22f, 0.02f), new Vector3(0f, 2.1f, -0.08f)), Ink);
        b.Box(At(new Vector3(0.06f, 0.06f, 0.02f), new Vector3(0f, 1.94f, -0.08f)), Ink);
    }), new Vector3(1f, 2.7f, 0.4f), [Red, White, Steel]);

    private static PropModel Detour() => new("detour", Build("detour", b =>
    {
        Post(b, -0.6f, 0f, 1.7f, 0.07f, Steel);
        Post(b, 0.6f, 0f, 1.7f, 0.07f, Steel);
        b.Box(At(new Vector3(1.6f, 0.7f, 0.05f), new Vector3(0f, 1.45f, -0.05f)), Orange);
        b.Box(At(new Vector3(0.8f, 0.14f, 0.02f), new Vector3(-0.1f, 1.45f, -0.09f)), Ink);
        // The arrow's head starts at x = 0.3, where the shaft ends, and comes to its point at 0.6.
        // Its corners run in the same turning direction as the warning sign's front, so it faces
        // −z.
        b.Triangle(new Vector3(0.3f, 1.65f, -0.09f), new Vector3(0.6f, 1.45f, -0.09f), new Vector3(0.3f, 1.25f, -0.09f), Ink);
    }), new Vector3(1.8f, 1.9f, 0.4f), [Orange, Ink, Steel]);
}
