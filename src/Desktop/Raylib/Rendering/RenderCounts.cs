namespace DeadlineDrive.Desktop.Raylib.Rendering;

/// <summary>
/// What a frame cost the GPU in calls, for the debug overlay and the benchmark: every mesh draw of both passes and
/// each particle batch, the draws among them that drew more than one instance, and the renderers and static chunks
/// the camera's frustum left out of the main pass, and the local lights the frame shaded with.
/// </summary>
internal readonly record struct RenderCounts(int DrawCalls, int InstancedBatches, int Culled, int LocalLights = 0);
