using System.Text.Json;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;

namespace DeadlineDrive.Engine.Hosting.Scripting;

/// <summary>
/// The state of a running game as JSON, for scenario dumps and bug reports:
/// <c>{ "scene", "timeScale", "volume", "objects": [ { "name", "tag", "active", "position": [x, y, z], "text"?,
/// "fill"?, "slider"? } ], "prefs": { key: value } }</c>. Objects come in creation order, "active" is whether they
/// are active in the hierarchy, and preferences are sorted by key with their own JSON types.
/// </summary>
public static class GameStateDump
{
    public static void Write(Runtime runtime, Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        var scene = runtime.ActiveScene;
        writer.WriteStartObject();
        writer.WriteString("scene", scene.Name);
        writer.WriteNumber("timeScale", runtime.Time.TimeScale);
        writer.WriteNumber("volume", runtime.MasterVolume);
        writer.WriteStartArray("objects");
        var objects = new List<SceneObject>();
        scene.GetAllObjects(objects);
        foreach (var sceneObject in objects) WriteObject(writer, sceneObject);
        writer.WriteEndArray();
        WritePrefs(writer, runtime);
        writer.WriteEndObject();
    }

    private static void WriteObject(Utf8JsonWriter writer, SceneObject sceneObject)
    {
        writer.WriteStartObject();
        writer.WriteString("name", sceneObject.Name);
        writer.WriteString("tag", sceneObject.Tag);
        writer.WriteBoolean("active", sceneObject.ActiveInHierarchy);
        var position = sceneObject.Transform.Position;
        writer.WriteStartArray("position");
        writer.WriteNumberValue(position.X);
        writer.WriteNumberValue(position.Y);
        writer.WriteNumberValue(position.Z);
        writer.WriteEndArray();
        if (sceneObject.GetComponent<Text>() is { } text) writer.WriteString("text", text.Value);
        if (sceneObject.GetComponent<Image>() is { } image) writer.WriteNumber("fill", image.FillAmount);
        if (sceneObject.GetComponent<Slider>() is { } slider) writer.WriteNumber("slider", slider.Value);
        writer.WriteEndObject();
    }

    private static void WritePrefs(Utf8JsonWriter writer, Runtime runtime)
    {
        writer.WriteStartObject("prefs");
        var keys = new List<string>(runtime.Prefs.Keys);
        keys.Sort(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            switch (runtime.Prefs.GetRaw(key))
            {
                case int whole: writer.WriteNumber(key, whole); break;
                case float number: writer.WriteNumber(key, number); break;
                case string text: writer.WriteString(key, text); break;
            }
        }
        writer.WriteEndObject();
    }
}
