/*
 * Turns a catalogue entry's measurements and colours into two meshes. Build picks the bus, truck
 * or car path by style, and each path computes its positions from the look's length, width,
 * clearance and heights, then adds outlines, boxes, panels and cylinders through one SolidKit. The
 * kit is the shared state: its body builder collects the whole shape, and its lamp builder
 * collects a second copy of whatever goes through Lamp. Pieces are only ever added, so their order
 * does not shape the result, but both meshes must be built after the last piece. Small offsets of
 * a few millimetres keep glass and stripes off the paint behind them.
 */
using System.Numerics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Game.Vehicle.Models;

/// <summary>
/// Builds the body of a vehicle (everything but its four wheels) as one flat-shaded mesh, in the vehicle's frame:
/// origin on the road under the body's centre, z forward, y up.
/// </summary>
internal static class VehicleBodyMesh
{
    private static readonly Color Glass = Color.FromHex(0x1D2A36);
    private static readonly Color Trim = Color.FromHex(0x1A1A1C);
    private static readonly Color Chrome = Color.FromHex(0xC9CED4);
    private static readonly Color HeadLamp = Color.FromHex(0xFFF4C8);
    private static readonly Color TailLamp = Color.FromHex(0xD41E1E);
    private static readonly Color Amber = Color.FromHex(0xF5A623);

    /// <summary>The body, and its head and tail lamps again as a mesh of their own for a glowing material.</summary>
    public static (Mesh Body, Mesh Lamps) Build(VehicleEntry entry)
    {
        // A fresh kit for each call, so that one vehicle's faces do not end up in the next one's
        // mesh.
        var kit = new SolidKit(new FlatMeshBuilder());
        var look = entry.Look;
        switch (look.Style)
        {
            case BodyStyle.Bus:
                Bus(kit, look);
                break;
            case BodyStyle.BoxTruck:
            case BodyStyle.FireEngine:
            case BodyStyle.Semi:
                Truck(kit, look);
                break;
            // A style without a case of its own gets a car body, so a new kind of truck has to be
            // listed above and in the switch inside Truck as well.
            default:
                Car(kit, look);
                break;
        }
        return (kit.Builder.Build($"vehicle {entry.Number} body"), kit.Lamps.Build($"vehicle {entry.Number} lamps"));
    }

    /// <summary>Cars, pickups, vans and the monster truck: a lower body from a side outline with a cabin on top.</summary>
    private static void Car(SolidKit kit, VehicleLook look)
    {
        float halfL = look.Length / 2f, halfW = look.Width / 2f, c = look.Clearance, h = look.BodyHeight;
        var (noseTop, hood, tail) = Outline(look.Style);
        // Each corner is (z, y), starting at the rear bottom and going forward under the body, up
        // the nose, back over the top and down the tail. The outline must stay convex because
        // Extrude fills the flanks as a fan from the first corner.
        Vector2[] lower =
        [
            new(-halfL + 0.08f, c),
            new(halfL - 0.12f, c),
            new(halfL, c + h * noseTop),
            new(halfL - 0.25f, c + h * hood),
            new(-halfL + 0.12f, c + h),
            new(-halfL, c + h * tail),
        ];
        // The top corners are 5 cm further in on each side, which makes the flanks lean in above
        // the nose and tail corners.
        float topHalf = halfW - 0.05f;
        var paint = look.Body;
        // Widths and colours follow the corner order above. Colour i paints the face from corner i
        // to the next: underside, nose, slope up to the hood, top, upper tail, lower tail. Adding
        // a corner means adding an entry to both lists.
        kit.Extrude(lower, [halfW, halfW, halfW, topHalf, topHalf, halfW], paint, [Trim, FlatMeshBuilder.Shade(paint, 0.9f), paint, paint, FlatMeshBuilder.Shade(paint, 0.8f), FlatMeshBuilder.Shade(paint, 0.85f)]);

        // The height at which the lower body ends and from which the cabin, bed, mirrors and
        // extras are measured.
        float waist = c + h;
        // A cabin height of zero means an open vehicle. The check also protects SideWindows, which
        // divides by the cabin's height.
        if (look.CabinHeight > 0f) Cabin(kit, look, waist);
        if (look.Style is BodyStyle.Pickup or BodyStyle.Monster) Bed(kit, look, waist);
        if (look.Style == BodyStyle.Monster) MonsterChassis(kit, look);

        // Lamps sit on the nose and the tail where the outline puts those faces.
        float lampY = c + h * noseTop * 0.72f;
        // At 72 % of the face the lamp stays below the corner where the tail folds over. With
        // clearance 0.2, height 0.6 and a tail fraction of 0.9, the lamp is centred at 0.2 + 0.6 *
        // 0.9 * 0.72 = 0.589 and the corner is at 0.74.
        float tailY = c + h * tail * 0.72f;
        // A step of 2 visits -1 and 1 and skips 0, so one body of code mirrors a part to the left
        // and right. The same loop recurs throughout.
        for (int side = -1; side <= 1; side += 2)
        {
            // The nose leans forward by 0.12 from bottom to top, so at 72 % of its height it lies
            // 0.12 * 0.28 = 0.034 behind the foremost point. Centring the lamp 0.03 back leaves it
            // about half sunk and half showing.
            kit.Lamp(new Vector3(side * (halfW - 0.3f), lampY, halfL - 0.03f), new Vector3(0.34f, 0.11f, 0.1f), HeadLamp);
            kit.Lamp(new Vector3(side * (halfW - 0.22f), tailY, -halfL + 0.01f), new Vector3(0.3f, 0.12f, 0.08f), TailLamp);
        }
        kit.Box(new Vector3(0f, lampY - 0.02f, halfL - 0.02f), new Vector3(look.Width * 0.32f, 0.12f, 0.08f), Trim);
        Bumpers(kit, look, c + 0.1f);
        Mirrors(kit, look, waist);
        Extras(kit, look, waist);
    }

    /// <summary>How the lower body's outline rises: nose face top, hood front and tail top, as fractions of its height.</summary>
    private static (float NoseTop, float Hood, float Tail) Outline(BodyStyle style) => style switch
    {
        BodyStyle.Sports => (0.42f, 0.72f, 0.9f),
        BodyStyle.Coupe => (0.55f, 0.85f, 0.9f),
        BodyStyle.Muscle => (0.8f, 0.97f, 0.92f),
        BodyStyle.Hatchback => (0.6f, 0.9f, 0.97f),
        BodyStyle.Jeep or BodyStyle.Suv or BodyStyle.Pickup or BodyStyle.Monster => (0.85f, 0.98f, 0.98f),
        BodyStyle.Van => (0.7f, 0.95f, 0.98f),
        _ => (0.62f, 0.9f, 0.92f),
    };

    private static void Cabin(SolidKit kit, VehicleLook look, float waist)
    {
        float halfW = look.Width / 2f;
        bool upright = look.Style is BodyStyle.Van or BodyStyle.Jeep or BodyStyle.Suv;
        // The base is 1 cm inside the lower body's top edge. From there the roof leans in by 6 cm
        // a side on upright styles and by 18 cm on the others.
        float baseHalf = halfW - 0.06f, roofHalf = halfW - (upright ? 0.12f : 0.24f);
        float top = waist + look.CabinHeight;
        // Rear base, front base, front roof, rear roof. SideWindows reads these corners by index,
        // so the order must not change.
        Vector2[] outline =
        [
            new(look.CabinRear, waist),
            new(look.CabinFront, waist),
            new(look.RoofFront, top),
            new(look.RoofRear, top),
        ];
        var paint = look.Body;
        var rearEdge = look.Style == BodyStyle.Van ? FlatMeshBuilder.Shade(paint, 0.8f) : Glass;
        kit.Extrude(outline, [baseHalf, baseHalf, roofHalf, roofHalf], paint, [paint, Glass, paint, rearEdge]);

        float length = look.RoofFront - look.RoofRear;
        // A van gets two panes whatever its length. Elsewhere a roof longer than 1.6 gets three,
        // and one of exactly 1.6 still gets two.
        int panes = look.Style == BodyStyle.Van ? 2 : length > 1.6f ? 3 : 2;
        for (int side = -1; side <= 1; side += 2) SideWindows(kit, outline, baseHalf, roofHalf, side, panes);
    }

    /// <summary>Panes on one flank of a cabin, inside its outline, split by pillars.</summary>
    private static void SideWindows(SolidKit kit, Vector2[] outline, float baseHalf, float roofHalf, int side, int panes)
    {
        float y0 = outline[0].Y, y1 = outline[2].Y, height = y1 - y0;
        float low = y0 + height * 0.14f, high = y1 - height * 0.1f;
        // Heights as fractions from the waist to the roof; with the margins above they come to
        // 0.14 and 0.9.
        float tLow = (low - y0) / height, tHigh = (high - y0) / height;
        // These three helpers follow the cabin's sloping edges: at fraction t they blend the base
        // corner with the roof corner, so panes lean with the windscreen and the flank. The 0.1
        // leaves a frame at both ends, and the 0.012 holds the glass just outside the paint.
        float RearAt(float t) => outline[0].X + (outline[3].X - outline[0].X) * t + 0.1f;
        float FrontAt(float t) => outline[1].X + (outline[2].X - outline[1].X) * t - 0.1f;
        float HalfAt(float t) => baseHalf + (roofHalf - baseHalf) * t + 0.012f;
        const float pillar = 0.09f;
        for (int p = 0; p < panes; p++)
        {
            float f0 = p / (float)panes, f1 = (p + 1) / (float)panes;
            float Lerp(float a, float b, float f) => a + (b - a) * f;
            // Only inner edges give up half a pillar, so two neighbours leave 0.045 + 0.045 = 0.09
            // between them, while the outermost edges keep just the frame.
            float lowRear = Lerp(RearAt(tLow), FrontAt(tLow), f0) + (p > 0 ? pillar / 2f : 0f);
            float lowFront = Lerp(RearAt(tLow), FrontAt(tLow), f1) - (p < panes - 1 ? pillar / 2f : 0f);
            float highRear = Lerp(RearAt(tHigh), FrontAt(tHigh), f0) + (p > 0 ? pillar / 2f : 0f);
            float highFront = Lerp(RearAt(tHigh), FrontAt(tHigh), f1) - (p < panes - 1 ? pillar / 2f : 0f);
            float xl = side * HalfAt(tLow), xh = side * HalfAt(tHigh);
            // The corners must go round the pane, since Panel splits it along the line from the
            // first to the third. The side vector makes the glass face outward on both flanks.
            kit.Panel(new Vector3(xl, low, lowRear), new Vector3(xl, low, lowFront), new Vector3(xh, high, highFront), new Vector3(xh, high, highRear),
                Glass, new Vector3(side, 0f, 0f));
        }
    }

    /// <summary>The open load bed behind a pickup's cabin: a dark floor inside low walls and a tailgate.</summary>
    private static void Bed(SolidKit kit, VehicleLook look, float waist)
    {
        float halfL = look.Length / 2f, halfW = look.Width / 2f;
        // The bed runs from just inside the tail to 5 cm behind the cabin, so its length follows
        // from CabinRear. It stands on the closed lower body and is not cut into it.
        float rear = -halfL + 0.1f, front = look.CabinRear - 0.05f, length = front - rear, middle = (front + rear) / 2f;
        const float wall = 0.34f;
        kit.Box(new Vector3(0f, waist + 0.01f, middle), new Vector3(look.Width - 0.2f, 0.02f, length), Trim);
        for (int side = -1; side <= 1; side += 2)
        {
            // The wall's outer face is at halfW - 0.05, flush with the narrowed top of the lower
            // body. The floor reaches the middle of the wall, so no gap shows between them.
            kit.Box(new Vector3(side * (halfW - 0.1f), waist + wall / 2f, middle), new Vector3(0.1f, wall, length), look.Body);
        }
        kit.Box(new Vector3(0f, waist + wall / 2f, rear + 0.04f), new Vector3(look.Width - 0.1f, wall, 0.08f), FlatMeshBuilder.Shade(look.Body, 0.9f));
        if (look.Has(VehicleExtras.RollBar))
        {
            float barZ = front - 0.25f, barTop = waist + 0.75f;
            for (int side = -1; side <= 1; side += 2)
            {
                kit.Box(new Vector3(side * (halfW - 0.18f), (waist + barTop) / 2f, barZ), new Vector3(0.09f, barTop - waist, 0.09f), Trim);
                // These go through Box and not Lamp, so they stay out of the glowing mesh.
                kit.Box(new Vector3(side * (halfW - 0.5f), barTop + 0.06f, barZ), new Vector3(0.22f, 0.12f, 0.14f), look.Accent);
            }
            kit.Box(new Vector3(0f, barTop, barZ), new Vector3(look.Width - 0.3f, 0.09f, 0.09f), Trim);
        }
    }

    /// <summary>A ladder frame, shocks and axles under a lifted body, so that the huge wheels hang from something.</summary>
    private static void MonsterChassis(SolidKit kit, VehicleLook look)
    {
        float halfL = look.Length / 2f, r = look.WheelRadius;
        // Axle positions along z, measured in from the two ends of the body by the overhangs.
        float front = halfL - look.FrontOverhang, rear = -halfL + look.RearOverhang;
        kit.Box(new Vector3(0f, look.Clearance - 0.2f, (front + rear) / 2f), new Vector3(look.Width * 0.45f, 0.3f, front - rear + 0.8f), Trim);
        // The cast gives the bracketed list a type, which foreach needs here.
        foreach (float axle in (ReadOnlySpan<float>)[front, rear])
        {
            // The axle is at the wheel radius above the road, the height of a wheel's centre, and
            // sticks out 15 cm on each side.
            kit.CylinderX(new Vector3(0f, r, axle), 0.12f, look.Width + 0.3f, 8, Trim);
            for (int side = -1; side <= 1; side += 2)
            {
                // The shock spans from axle height to the body's underside, with 0.1 more at each
                // end so that it sinks into both. With radius 0.8 and clearance 1.1 it reaches
                // from 0.7 to 1.2.
                kit.Box(new Vector3(side * look.Width * 0.3f, (r + look.Clearance) / 2f, axle - 0.25f), new Vector3(0.12f, look.Clearance - r + 0.2f, 0.12f), look.Accent);
            }
        }
    }

    /// <summary>
    /// Serves cars and buses; Truck adds a front bumper of its own. The bars reach 2 cm past each
    /// flank and 3 cm past the ends of the body.
    /// </summary>
    private static void Bumpers(SolidKit kit, VehicleLook look, float y)
    {
        float halfL = look.Length / 2f;
        var bumper = look.Style is BodyStyle.Jeep or BodyStyle.Suv or BodyStyle.Pickup or BodyStyle.Monster ? Chrome : Trim;
        kit.Box(new Vector3(0f, y, halfL - 0.05f), new Vector3(look.Width + 0.04f, 0.16f, 0.16f), bumper);
        kit.Box(new Vector3(0f, y, -halfL + 0.05f), new Vector3(look.Width + 0.04f, 0.16f, 0.16f), bumper);
    }

    private static void Mirrors(SolidKit kit, VehicleLook look, float waist)
    {
        if (look.CabinHeight <= 0f) return;
        float z = look.CabinFront - 0.25f;
        for (int side = -1; side <= 1; side += 2)
        {
            kit.Box(new Vector3(side * (look.Width / 2f + 0.06f), waist + 0.12f, z), new Vector3(0.12f, 0.1f, 0.06f), look.Body);
        }
    }

    /// <summary>
    /// Called from Car alone: a bus draws none of these, and Truck handles its own light bar and
    /// bull bar. The flags are independent and may be combined. Without a cabin, roof equals waist,
    /// so roof parts would lie at waist height.
    /// </summary>
    private static void Extras(SolidKit kit, VehicleLook look, float waist)
    {
        float halfL = look.Length / 2f, halfW = look.Width / 2f, roof = waist + look.CabinHeight;
        float roofMiddle = (look.RoofFront + look.RoofRear) / 2f, roofLength = look.RoofFront - look.RoofRear;
        if (look.Has(VehicleExtras.Stripes))
        {
            // These two styles carry their stripes along the flanks; the others carry a pair over
            // the hood, roof and tail.
            if (look.Style is BodyStyle.Van or BodyStyle.Monster)
            {
                for (int side = -1; side <= 1; side += 2)
                {
                    kit.Box(new Vector3(side * (halfW + 0.005f), waist - look.BodyHeight * 0.45f, 0f), new Vector3(0.02f, 0.16f, look.Length - 0.4f), look.Accent);
                }
            }
            else
            {
                for (int side = -1; side <= 1; side += 2)
                {
                    float x = side * 0.16f;
                    float hoodFront = halfL - 0.3f, hoodRear = look.CabinFront;
                    kit.Box(new Vector3(x, waist + 0.005f, (hoodFront + hoodRear) / 2f), new Vector3(0.14f, 0.02f, hoodFront - hoodRear), look.Accent);
                    kit.Box(new Vector3(x, roof + 0.005f, roofMiddle), new Vector3(0.14f, 0.02f, roofLength), look.Accent);
                    // Covers the stretch from 0.15 inside the tail to the cabin's rear. With halfL
                    // 2.2 and CabinRear -1.2 that is -2.05 to -1.2, so the centre is -1.625 and
                    // the length 0.85.
                    kit.Box(new Vector3(x, waist + 0.005f, (look.CabinRear - halfL + 0.15f) / 2f), new Vector3(0.14f, 0.02f, look.CabinRear + halfL - 0.15f), look.Accent);
                }
            }
        }
        if (look.Has(VehicleExtras.TaxiSign))
        {
            kit.Box(new Vector3(0f, roof + 0.1f, roofMiddle), new Vector3(0.5f, 0.2f, 0.22f), HeadLamp, look.Accent);
        }
        if (look.Has(VehicleExtras.LightBar))
        {
            float z = look.RoofFront - 0.15f;
            // The halves are 0.55 wide around -0.3 and 0.3, which leaves a 5 cm gap in the middle.
            kit.Box(new Vector3(-0.3f, roof + 0.07f, z), new Vector3(0.55f, 0.12f, 0.22f), Color.FromHex(0xE02424));
            kit.Box(new Vector3(0.3f, roof + 0.07f, z), new Vector3(0.55f, 0.12f, 0.22f), Color.FromHex(0x2F6BE0));
        }
        if (look.Has(VehicleExtras.RoofRack))
        {
            for (int side = -1; side <= 1; side += 2)
            {
                kit.Box(new Vector3(side * (look.Width / 2f - 0.32f), roof + 0.06f, roofMiddle), new Vector3(0.05f, 0.05f, roofLength * 0.9f), Trim);
            }
            for (int bar = -1; bar <= 1; bar += 2)
            {
                kit.Box(new Vector3(0f, roof + 0.1f, roofMiddle + bar * roofLength * 0.3f), new Vector3(look.Width - 0.55f, 0.04f, 0.05f), Trim);
            }
        }
        if (look.Has(VehicleExtras.Spoiler))
        {
            float z = -halfL + 0.22f, top = waist + 0.24f;
            for (int side = -1; side <= 1; side += 2)
            {
                kit.Box(new Vector3(side * (halfW - 0.35f), (waist + top) / 2f, z), new Vector3(0.06f, top - waist, 0.1f), Trim);
            }
            kit.Box(new Vector3(0f, top, z - 0.03f), new Vector3(look.Width - 0.1f, 0.05f, 0.3f), look.Style == BodyStyle.Muscle ? look.Accent : look.Body, FlatMeshBuilder.Shade(look.Body, 1.1f));
        }
        if (look.Has(VehicleExtras.SpareWheel))
        {
            kit.CylinderZ(new Vector3(0f, waist + 0.1f, -halfL - 0.1f), look.WheelRadius * 0.9f, look.WheelWidth, 12, Trim);
            // The hub is set 2 cm further back and is 2 cm thicker than the tyre, so its rear face
            // stands 3 cm proud and is not hidden inside it.
            kit.CylinderZ(new Vector3(0f, waist + 0.1f, -halfL - 0.12f), look.WheelRadius * 0.45f, look.WheelWidth + 0.02f, 8, look.Body);
        }
        if (look.Has(VehicleExtras.BullBar))
        {
            // Placed far enough ahead of the nose to clear the front bumper, which ends at halfL +
            // 0.03.
            float z = halfL + 0.12f, bottom = look.Clearance, top = look.Clearance + look.BodyHeight * 0.9f;
            for (int side = -1; side <= 1; side += 2)
            {
                kit.Box(new Vector3(side * 0.35f, (bottom + top) / 2f, z), new Vector3(0.07f, top - bottom, 0.07f), Chrome);
            }
            kit.Box(new Vector3(0f, top, z), new Vector3(0.8f, 0.07f, 0.07f), Chrome);
            kit.Box(new Vector3(0f, bottom + 0.15f, z), new Vector3(look.Width * 0.8f, 0.1f, 0.1f), Chrome);
        }
    }

    /// <summary>Trucks: a chassis, a tall cab at the front, and behind it a box, a fire body or a fifth wheel.</summary>
    private static void Truck(SolidKit kit, VehicleLook look)
    {
        float halfL = look.Length / 2f, halfW = look.Width / 2f, c = look.Clearance;
        // The level on which the cab and the load stand; the helpers for the rear receive it as
        // floor.
        float chassisTop = c + 0.35f;
        kit.Box(new Vector3(0f, c + 0.17f, 0f), new Vector3(look.Width * 0.7f, 0.35f, look.Length - 0.2f), Trim);

        float cabLength = look.Style == BodyStyle.Semi ? 2.3f : 1.9f;
        float cabRear = halfL - cabLength, cabTop = chassisTop + look.BodyHeight + look.CabinHeight;
        var paint = look.Body;
        // The cab starts 0.15 below the chassis top so that it overlaps the frame. BodyHeight is
        // the upright front, and CabinHeight is the sloping windscreen above it, which is why the
        // third edge is the one in glass.
        Vector2[] cab =
        [
            new(cabRear, chassisTop - 0.15f),
            new(halfL, chassisTop - 0.15f),
            new(halfL, chassisTop + look.BodyHeight),
            new(halfL - 0.35f, cabTop),
            new(cabRear, cabTop),
        ];
        kit.Extrude(cab, [halfW, halfW, halfW, halfW - 0.08f, halfW - 0.08f], paint, [Trim, paint, Glass, paint, FlatMeshBuilder.Shade(paint, 0.8f)]);
        float windowLow = chassisTop + look.BodyHeight + 0.1f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (halfW + 0.005f);
            // The front edge moves back from 0.3 to 0.5 behind the nose as it rises, in step with
            // the slope of the windscreen.
            kit.Panel(new Vector3(x, windowLow, halfL - 1.0f), new Vector3(x, windowLow, halfL - 0.3f), new Vector3(x, cabTop - 0.15f, halfL - 0.5f), new Vector3(x, cabTop - 0.15f, halfL - 1.0f),
                Glass, new Vector3(side, 0f, 0f));
            kit.Lamp(new Vector3(side * (halfW - 0.35f), chassisTop + 0.25f, halfL + 0.01f), new Vector3(0.36f, 0.16f, 0.06f), HeadLamp);
            kit.Box(new Vector3(side * (halfW + 0.12f), windowLow + 0.2f, halfL - 0.35f), new Vector3(0.08f, 0.35f, 0.1f), Trim);
        }
        kit.Box(new Vector3(0f, chassisTop + look.BodyHeight * 0.5f, halfL + 0.02f), new Vector3(look.Width * 0.45f, look.BodyHeight * 0.55f, 0.05f), Chrome);
        kit.Box(new Vector3(0f, c + 0.2f, halfL + 0.05f), new Vector3(look.Width + 0.04f, 0.22f, 0.16f), Chrome);
        kit.Box(new Vector3(0f, cabTop + 0.04f, halfL - 0.6f), new Vector3(0.9f, 0.08f, 0.12f), Amber);

        switch (look.Style)
        {
            case BodyStyle.BoxTruck:
                // The cargo box and the fire body begin 10 cm behind the cab so that a gap shows;
                // the semi's rear is given the cab's back wall itself.
                CargoBox(kit, look, cabRear - 0.1f, chassisTop);
                break;
            case BodyStyle.FireEngine:
                FireBody(kit, look, cabRear - 0.1f, chassisTop, cabTop);
                break;
            default:
                SemiBack(kit, look, cabRear, chassisTop, cabTop);
                break;
        }
        if (look.Has(VehicleExtras.LightBar))
        {
            kit.Box(new Vector3(-0.35f, cabTop + 0.1f, halfL - 0.3f), new Vector3(0.6f, 0.14f, 0.24f), Color.FromHex(0xE02424));
            kit.Box(new Vector3(0.35f, cabTop + 0.1f, halfL - 0.3f), new Vector3(0.6f, 0.14f, 0.24f), Color.FromHex(0xF4F4F4));
        }
        if (look.Has(VehicleExtras.BullBar))
        {
            kit.Box(new Vector3(0f, chassisTop + 0.55f, halfL + 0.14f), new Vector3(look.Width * 0.85f, 0.09f, 0.09f), Chrome);
        }
    }

    private static void CargoBox(SolidKit kit, VehicleLook look, float front, float floor)
    {
        // The box is 2.3 high whatever the look's BodyHeight, so it does not grow with the cab.
        float rear = -look.Length / 2f, height = 2.3f, length = front - rear;
        kit.Box(new Vector3(0f, floor + height / 2f, (front + rear) / 2f), new Vector3(look.Width + 0.1f, height, length), look.Accent);
        for (int side = -1; side <= 1; side += 2)
        {
            kit.Box(new Vector3(side * (look.Width / 2f + 0.055f), floor + height * 0.55f, (front + rear) / 2f), new Vector3(0.02f, 0.45f, length * 0.8f), look.Body);
            kit.Lamp(new Vector3(side * (look.Width / 2f - 0.15f), floor + 0.2f, rear - 0.02f), new Vector3(0.26f, 0.14f, 0.06f), TailLamp);
        }
        // A thin dark strip that splits the rear wall into two doors.
        kit.Box(new Vector3(0f, floor + height / 2f, rear - 0.01f), new Vector3(0.04f, height - 0.2f, 0.03f), Trim);
    }

    private static void FireBody(SolidKit kit, VehicleLook look, float front, float floor, float cabTop)
    {
        float rear = -look.Length / 2f, height = look.BodyHeight + 0.35f, length = front - rear, middle = (front + rear) / 2f;
        kit.Box(new Vector3(0f, floor + height / 2f, middle), new Vector3(look.Width, height, length), look.Body);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int locker = 0; locker < 3; locker++)
            {
                // Centres of three equal bays: with a length of 6 they lie 1, 3 and 5 from the
                // rear, and each locker is 2 - 0.18 = 1.82 long.
                float z = rear + length * (locker + 0.5f) / 3f;
                kit.Box(new Vector3(side * (look.Width / 2f + 0.01f), floor + height * 0.5f, z), new Vector3(0.02f, height * 0.62f, length / 3f - 0.18f), look.Accent);
            }
            kit.Lamp(new Vector3(side * (look.Width / 2f - 0.15f), floor + 0.25f, rear - 0.02f), new Vector3(0.26f, 0.14f, 0.06f), TailLamp);
            kit.Box(new Vector3(side * (look.Width / 2f + 0.02f), floor + height - 0.08f, middle), new Vector3(0.03f, 0.1f, length), Color.FromHex(0xF4F4F4));
        }
        // The ladder rests on the body and reaches forward over the cab.
        float ladderY = floor + height + 0.25f, ladderRear = rear + 0.3f, ladderFront = look.Length / 2f - 0.5f, ladderLength = ladderFront - ladderRear;
        for (int side = -1; side <= 1; side += 2)
        {
            // The higher of two levels, so that the ladder clears both body and cab. Measured from
            // floor + BodyHeight they are 0.6 and CabinHeight + 0.2, so the cab decides once
            // CabinHeight exceeds 0.4. The rungs below repeat the expression and must stay at the
            // same height.
            kit.Box(new Vector3(side * 0.45f, Math.Max(ladderY, cabTop + 0.2f), (ladderRear + ladderFront) / 2f), new Vector3(0.08f, 0.12f, ladderLength), look.Accent);
        }
        // Thirteen rungs, because both ends of the ladder get one.
        for (int rung = 0; rung <= 12; rung++)
        {
            kit.Box(new Vector3(0f, Math.Max(ladderY, cabTop + 0.2f), ladderRear + ladderLength * rung / 12f), new Vector3(0.9f, 0.05f, 0.05f), look.Accent);
        }
        kit.Box(new Vector3(0f, floor + height + 0.12f, ladderRear + 0.4f), new Vector3(0.6f, 0.25f, 0.6f), Trim);
    }

    private static void SemiBack(SolidKit kit, VehicleLook look, float cabRear, float floor, float cabTop)
    {
        float rear = -look.Length / 2f;
        kit.Box(new Vector3(0f, cabTop - 0.5f, cabRear - 0.5f), new Vector3(look.Width - 0.1f, 1.0f, 1.0f), look.Body);
        // Meets the block above at cabTop - 1.0 and reaches down to cabTop - 1.8, a darker lower
        // half of the same metre-deep sleeper.
        kit.Box(new Vector3(0f, cabTop - 1.4f, cabRear - 0.5f), new Vector3(look.Width - 0.1f, 0.8f, 1.0f), FlatMeshBuilder.Shade(look.Body, 0.8f));
        kit.CylinderX(new Vector3(0f, floor + 0.05f, rear + 1.2f), 0.7f, 0.12f, 12, Trim);
        for (int side = -1; side <= 1; side += 2)
        {
            // CylinderY takes the bottom and not the centre, so the stack starts at floor and ends
            // 0.6 above the cab. It stands 1 cm behind the sleeper.
            kit.CylinderY(new Vector3(side * (look.Width / 2f - 0.2f), floor, cabRear - 1.1f), 0.09f, cabTop - floor + 0.6f, 8, Chrome);
            kit.CylinderZ(new Vector3(side * (look.Width / 2f - 0.3f), floor - 0.05f, cabRear - 0.2f), 0.3f, 1.2f, 10, Chrome);
            kit.Lamp(new Vector3(side * (look.Width / 2f - 0.2f), floor, rear + 0.05f), new Vector3(0.3f, 0.14f, 0.06f), TailLamp);
            kit.Box(new Vector3(side * (look.Width / 2f - 0.1f), look.WheelRadius + 0.3f, rear + look.RearOverhang), new Vector3(0.25f, 0.1f, look.WheelRadius * 2.4f), Trim);
        }
    }

    /// <summary>A city bus: one long tall box with a row of windows, a windscreen, a door and a destination sign.</summary>
    private static void Bus(SolidKit kit, VehicleLook look)
    {
        float halfL = look.Length / 2f, halfW = look.Width / 2f, c = look.Clearance, h = look.BodyHeight;
        var paint = look.Body;
        Vector2[] outline =
        [
            new(-halfL, c),
            new(halfL, c),
            new(halfL, c + h - 0.15f),
            new(halfL - 0.15f, c + h),
            new(-halfL + 0.1f, c + h),
            new(-halfL, c + h - 0.1f),
        ];
        // The colours run underside, front, front bevel, roof, rear bevel, rear, so the accent
        // falls on the roof.
        kit.Extrude(outline, [halfW, halfW, halfW, halfW - 0.06f, halfW - 0.06f, halfW], paint, [Trim, paint, paint, look.Accent, paint, paint]);
        float windowLow = c + h * 0.45f, windowHigh = c + h - 0.25f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (halfW + 0.006f);
            kit.Box(new Vector3(side * (halfW + 0.003f), windowLow - 0.2f, 0f), new Vector3(0.01f, 0.22f, look.Length - 0.3f), look.Accent);
            const int panes = 6;
            // The windows stop 1.6 short of the front, which leaves room for the door. A bus 11
            // long has them from -5.1 to 3.9: six bays of 1.5, each with 1.38 of glass after 0.06
            // is taken off both ends.
            float start = -halfL + 0.4f, end = halfL - 1.6f, pane = (end - start) / panes;
            for (int p = 0; p < panes; p++)
            {
                float z0 = start + p * pane + 0.06f, z1 = start + (p + 1) * pane - 0.06f;
                kit.Panel(new Vector3(x, windowLow, z0), new Vector3(x, windowLow, z1), new Vector3(x, windowHigh, z1), new Vector3(x, windowHigh, z0), Glass, new Vector3(side, 0f, 0f));
            }
            kit.Lamp(new Vector3(side * (halfW - 0.35f), c + 0.35f, halfL + 0.01f), new Vector3(0.36f, 0.16f, 0.06f), HeadLamp);
            kit.Lamp(new Vector3(side * (halfW - 0.2f), c + 0.5f, -halfL - 0.01f), new Vector3(0.22f, 0.3f, 0.06f), TailLamp);
        }
        // The door is on the kerb side, ahead of the front axle.
        float doorX = halfW + 0.008f;
        kit.Panel(new Vector3(doorX, c + 0.15f, halfL - 1.45f), new Vector3(doorX, c + 0.15f, halfL - 0.35f), new Vector3(doorX, windowHigh, halfL - 0.35f), new Vector3(doorX, windowHigh, halfL - 1.45f), Glass, Vector3.UnitX);
        float front = halfL + 0.006f;
        // The glass ends 0.45 below the roof to leave room for the sign, which spans from 0.38 to
        // 0.16 below it.
        kit.Panel(new Vector3(-halfW + 0.1f, c + h * 0.4f, front), new Vector3(halfW - 0.1f, c + h * 0.4f, front), new Vector3(halfW - 0.1f, c + h - 0.45f, front), new Vector3(-halfW + 0.1f, c + h - 0.45f, front), Glass, Vector3.UnitZ);
        kit.Box(new Vector3(0f, c + h - 0.27f, halfL), new Vector3(look.Width - 0.5f, 0.22f, 0.04f), Amber);
        // The outward vector points backward here; with the front's vector the pane would be
        // visible from inside the bus instead.
        kit.Panel(new Vector3(-halfW + 0.2f, c + h * 0.5f, -halfL - 0.006f), new Vector3(halfW - 0.2f, c + h * 0.5f, -halfL - 0.006f), new Vector3(halfW - 0.2f, c + h - 0.35f, -halfL - 0.006f), new Vector3(-halfW + 0.2f, c + h - 0.35f, -halfL - 0.006f), Glass, -Vector3.UnitZ);
        Bumpers(kit, look, c + 0.12f);
        // Half of its height is 0.12, so the unit rests exactly on the roof.
        kit.Box(new Vector3(0f, c + h + 0.12f, -halfL + 1.6f), new Vector3(1.4f, 0.24f, 1.8f), FlatMeshBuilder.Shade(look.Accent, 0.85f));
    }
}
