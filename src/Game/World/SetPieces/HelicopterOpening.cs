using System.Numerics;
using DeadlineDrive.Engine.Animation;
using DeadlineDrive.Engine.Audio;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Physics;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Progress.Run;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.World.Scenery;

namespace DeadlineDrive.Game.World.SetPieces;

/// <summary>
/// The helicopter opening of a level: a helicopter flies in along the route with its own camera behind it, and when
/// the vehicle on the start (or anything else) is inside the set piece's volume the 24 s chain of
/// <see cref="HelecopterLogic"/> runs: a title card fades in and out, then a presentation camera flies over the route
/// while the level's four captions introduce it, and the normal camera and the controls come back.
/// </summary>
public static class HelicopterOpening
{
    public const int CaptionCount = 4;

    public const int MaxCaptionLength = 90;

    /// <summary>How high above the road the helicopter flies, and how fast.</summary>
    public const float FlightHeight = 28f;
    public const float FlightSpeed = 16f;

    /// <summary>How long the presentation camera's flight over the route lasts: from the first caption to the last.</summary>
    public const float TourSeconds = 16f;

    public static readonly Vector3 TriggerSize = new(12f, 6f, 14f);

    /// <summary>Builds the opening into the level; outside a run (no run controller, no camera) there is nothing to hand the view back to, and it stays out.</summary>
    public static void Build(Scene scene, SceneObject level, LevelGeometrySet set, int number)
    {
        var hud = HudCameraScript.instance;
        var maincam = scene.FindWithTag(Camera.MainCameraTag);
        var captions = set.Data.HelicopterCaptions;
        if (hud is null || maincam is null || captions.Count != CaptionCount) return;

        var data = set.Data;
        var road = set.Road;
        var piece = level.CreateChild("HelicopterOpening");
        var trigger = piece.CreateChild("HelicopterTrigger");
        trigger.Tag = Progress.Levels.LevelTags.SetPiece;
        trigger.Transform.Position = set.GroundPoint(data.Start, 0f);
        trigger.Transform.EulerAngles = new Vector3(0f, road.YawAt(data.Start), 0f);
        var volume = trigger.AddComponent<BoxCollider>();
        volume.Size = TriggerSize;
        volume.Center = new Vector3(0f, TriggerSize.Y * 0.5f, 0f);
        volume.IsTrigger = true;

        var hele = HelicopterModel.Build(piece, "hele");
        var flight = Flight(road, data.Start);
        hele.AddComponent<Animator>().Controller = OneClip(flight);
        var rotor = hele.AddComponent<AudioSource>();
        rotor.Clip = HelicopterSounds.Rotor;
        rotor.Loop = true;
        rotor.Volume = 0.55f;
        rotor.PlayOnActivate = true;
        rotor.Play();
        var first = flight.Curves[0].Evaluate(0f);
        hele.Transform.LocalPosition = first;
        hele.Transform.LocalEulerAngles = flight.Curves[1].Evaluate(0f);

        var helecam = CameraObject(hele, "helecam");
        helecam.Transform.LocalPosition = new Vector3(-10f, 4f, -20f);
        helecam.Transform.LookAt(hele.Transform.TransformPoint(new Vector3(0f, 0.5f, 6f)));

        var camerashow = CameraObject(piece, "camerashow");
        camerashow.AddComponent<Animator>().Controller = OneClip(Tour(road, data));
        camerashow.SetActive(false);

        var canvas = UiKit.Canvas(scene, "HelicopterCanvas", sortOrder: 5);
        var logic = trigger.AddComponent<HelecopterLogic>();
        logic.maincam = maincam;
        logic.controols = hud.controls;
        logic.hele = hele;
        logic.helecam = helecam;
        logic.camerashow = camerashow;
        logic.fadeinimage = Card(canvas, "fadeinimage", $"LEVEL {number}", data.Title, 0f, 1f, 1.4f);
        logic.fadeoutimage = Card(canvas, "fadeoutimage", $"LEVEL {number}", data.Title, 1f, 0f, 1.8f);
        logic.text1 = Caption(canvas, "text1", captions[0]);
        logic.text2 = Caption(canvas, "text2", captions[1]);
        logic.text3 = Caption(canvas, "text3", captions[2]);
        logic.text4 = Caption(canvas, "text4", captions[3]);

        var handOver = piece.AddComponent<OpeningHandOver>();
        handOver.Logic = logic;
        handOver.Hud = hud;
        hud.HoldForOpening();
    }

    private static SceneObject CameraObject(SceneObject parent, string name)
    {
        var view = parent.CreateChild(name);
        view.Tag = Camera.MainCameraTag;
        var camera = view.AddComponent<Camera>();
        camera.FarClip = 900f;
        camera.FieldOfView = 55f;
        return view;
    }

    /// <summary>A black card with the level's number and title, which fade from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static SceneObject Card(SceneObject canvas, string name, string heading, string title, float from, float to, float seconds)
    {
        var card = UiKit.Overlay(canvas, name, Color.Black, catchesPointer: false);
        UiKit.Label(card, name + "Heading", UiKit.Centre, new Vector2(0f, -50f), new Vector2(900f, 60f), heading, 34f, colour: UiStyle.Accent);
        UiKit.Label(card, name + "Title", UiKit.Centre, new Vector2(0f, 20f), new Vector2(1100f, 90f), title, 64f);
        var fade = card.AddComponent<FadeCard>();
        fade.From = from;
        fade.To = to;
        fade.Seconds = seconds;
        card.SetActive(false);
        return card;
    }

    private static SceneObject Caption(SceneObject canvas, string name, string text)
    {
        var panel = UiKit.Panel(canvas, name, UiKit.Bottom, new Vector2(0f, -70f), new Vector2(1000f, 92f), new Color(0f, 0f, 0f, 0.6f));
        UiKit.Label(panel, name + "Line", UiKit.Centre, Vector2.Zero, new Vector2(960f, 80f), text, 34f);
        var fade = panel.AddComponent<FadeCard>();
        fade.Seconds = 0.5f;
        panel.SetActive(false);
        return panel;
    }

    private static AnimatorController OneClip(AnimationClip clip) => new AnimatorController().AddState(new AnimatorState(clip.Name, clip));

    /// <summary>The helicopter's flight: in from behind the start, then on along the road, nose a little down.</summary>
    private static AnimationClip Flight(RoadPath road, float start)
    {
        const float seconds = 40f;
        const int keys = 21;
        var positions = new (float, Vector3)[keys];
        var turns = new (float, Vector3)[keys];
        float lastYaw = 0f;
        for (int i = 0; i < keys; i++)
        {
            float t = seconds * i / (keys - 1);
            float along = start - 70f + FlightSpeed * t;
            var here = Along(road, along) + new Vector3(0f, FlightHeight, 0f);
            var ahead = Along(road, along + 20f) + new Vector3(0f, FlightHeight, 0f);
            var look = Look(here, ahead, ref lastYaw);
            positions[i] = (t, here);
            turns[i] = (t, new Vector3(8f, look.Y, 0f));
        }
        return new AnimationClip("Flight", seconds)
            .Add(new TransformCurve("", CurveProperty.Position, positions))
            .Add(new TransformCurve("", CurveProperty.Rotation, turns));
    }

    /// <summary>The presentation camera's flight: high beside the route, looking down at the road ahead, from the start towards the end.</summary>
    private static AnimationClip Tour(RoadPath road, Progress.Levels.LevelData data)
    {
        const int keys = 17;
        float from = data.Start + 30f;
        float to = MathF.Min(data.EndPoint, from + 1100f);
        var positions = new (float, Vector3)[keys];
        var turns = new (float, Vector3)[keys];
        float lastYaw = 0f;
        for (int i = 0; i < keys; i++)
        {
            float t = TourSeconds * i / (keys - 1);
            float along = from + (to - from) * i / (keys - 1);
            var eye = road.PointAt(along, -26f) + new Vector3(0f, 34f, 0f);
            var target = road.PositionAt(MathF.Min(along + 70f, road.Length));
            positions[i] = (t, eye);
            turns[i] = (t, Look(eye, target, ref lastYaw));
        }
        return new AnimationClip("Tour", TourSeconds)
            .Add(new TransformCurve("", CurveProperty.Position, positions) { Smooth = false })
            .Add(new TransformCurve("", CurveProperty.Rotation, turns));
    }

    private static Vector3 Along(RoadPath road, float along) =>
        along < 0f ? road.PositionAt(0f) + road.DirectionAt(0f) * along : road.PositionAt(MathF.Min(along, road.Length));

    /// <summary>Pitch and yaw (degrees) that look from <paramref name="eye"/> at <paramref name="target"/>; the yaw is kept within half a turn of the last one, so that the curve turns the short way.</summary>
    private static Vector3 Look(Vector3 eye, Vector3 target, ref float lastYaw)
    {
        var d = target - eye;
        float yaw = MathF.Atan2(d.X, d.Z) * Angles.RadToDeg;
        while (yaw - lastYaw > 180f) yaw -= 360f;
        while (yaw - lastYaw < -180f) yaw += 360f;
        lastYaw = yaw;
        float pitch = MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * Angles.RadToDeg;
        return new Vector3(pitch, yaw, 0f);
    }
}
