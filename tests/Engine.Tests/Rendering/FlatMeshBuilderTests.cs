/*
 * Builds one solid per theory case and requires the normal of each face to point away from a
 * reference point inside it. Vertices are read in threes with no index list, and the first normal
 * of each triple stands for its face.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;

namespace DeadlineDrive.Engine.Tests.Rendering;

public sealed class FlatMeshBuilderTests
{
    public static TheoryData<string> Solids => ["box", "roof", "cylinder", "cone", "ball"];

    [Theory]
    [MemberData(nameof(Solids))]
    public void EverySolid_FacesOutward(string solid)
    {
        var builder = new FlatMeshBuilder();
        var place = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);
        switch (solid)
        {
            case "box": builder.Box(Matrix4x4.Identity, Color.White); place = Matrix4x4.Identity; break;
            case "roof": builder.Roof(place, Color.White); break;
            case "cylinder": builder.Cylinder(place, 7, Color.White); break;
            case "cone": builder.Cone(place, 7, Color.White); break;
            default: builder.Ball(Matrix4x4.Identity, Color.White); place = Matrix4x4.Identity; break;
        }
        var mesh = builder.Build(solid);
        // The dot product test needs a point inside the solid. Roof and cone taper, so theirs is
        // lowered to y = -0.3, while the rest are measured from the origin.
        var centre = solid is "roof" or "cone" ? new Vector3(0f, -0.3f, 0f) : Vector3.Zero;

        var v = mesh.VertexSpan;
        var n = mesh.NormalSpan;
        for (int i = 0; i < v.Length; i += 3)
        {
            var faceCentre = (v[i] + v[i + 1] + v[i + 2]) / 3f;
            Assert.True(Vector3.Dot(n[i], faceCentre - centre) > 0f, $"{solid}: face {i / 3} at {faceCentre} faces {n[i]}");
        }
    }
}
