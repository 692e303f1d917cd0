/*
 * Assembles the whole HUD in code and wires its parts to the inventory, the exit and the button
 * component. Build is the entry point: it creates the canvas, fills the HUD object, then adds the
 * weapon wheel and the death panel as overlays on the same canvas. Object names are part of the
 * contract, since PlayerController looks the bars up by path. The message panel, the wheel and the
 * death panel start hidden and are switched on by other components during play.
 */
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Packages.Inventory;
using DeadlineDrive.Engine.Rendering;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Shared.Ui;

namespace DeadlineDrive.Game.Samples.Survival;

/// <summary>
/// The survival HUD: the health and food bars ("Bars_Panel/HealthBar", "Bars_Panel/FoodBar"), the message panel, the
/// inventory bar ("InventoryPanel", slots "Slot1"… with icons "SlotIcon1"…), the score, the weapon wheel, the restart
/// and menu buttons, and the death panel.
/// </summary>
internal static class SurvivalHud
{
    public const float SlotSize = 64f;
    public const float SlotGap = 8f;

    private static readonly Color HealthColour = Color.FromHex(0xD8443A);
    private static readonly Color FoodColour = Color.FromHex(0xE89A2E);

    /// <summary>
    /// Build assigns exit.Wheel and fills both out parameters, but it does not set death.Player.
    /// The caller must do that before DeathScreen's first OnFrame, which reads it straight away.
    /// </summary>
    public static HUD Build(Scene scene, Inventory inventory, SurvivalExit exit, out MobileInputButton buttons, out DeathScreen death)
    {
        var canvas = UiKit.Canvas(scene, "SurvivalCanvas");
        var hudObject = UiKit.Stretch(canvas, "HUD");
        var hud = hudObject.AddComponent<HUD>();
        hud.Inventory = inventory;

        // PlayerController finds "Bars_Panel/HealthBar" and "Bars_Panel/FoodBar" from the HUD's
        // transform, so these names and this nesting must stay in step with it. The rows are 34
        // high, at 14 and 58, which leaves 10 between them in a panel of 104.
        var bars = UiKit.Panel(hudObject, "Bars_Panel", UiKit.TopLeft, new Vector2(20f, 20f), new Vector2(330f, 104f));
        Bar(bars, "HealthBar", "HEALTH", 14f, HealthColour);
        Bar(bars, "FoodBar", "FOOD", 58f, FoodColour);

        hud.MessagePanel = UiKit.Panel(hudObject, "MessagePanel", UiKit.Bottom, new Vector2(0f, -130f), new Vector2(520f, 54f), UiStyle.PanelRaised, 27f);
        hud.MessageText = UiKit.Label(hud.MessagePanel, "MessageText", UiKit.Centre, Vector2.Zero, new Vector2(500f, 54f), "", UiStyle.BodySize);
        hud.MessagePanel.SetActive(false);

        hud.InventoryPanel = InventoryBar(hudObject, inventory);

        // Created before the buttons below because their click handlers are bound to this
        // instance.
        buttons = hudObject.AddComponent<MobileInputButton>();
        var scorePanel = UiKit.Panel(hudObject, "ScorePanel", UiKit.TopRight, new Vector2(-20f, 20f), new Vector2(200f, 56f));
        UiKit.Label(scorePanel, "ScoreCaption", UiKit.Left, new Vector2(16f, 0f), new Vector2(90f, 40f), "SCORE", UiStyle.SmallSize, TextAlignment.Left, UiStyle.MutedText);
        // Left empty here; MobileInputButton writes the score on its first frame, so the label
        // must be assigned by then.
        buttons.ScoreText = UiKit.Label(scorePanel, "ScoreText", UiKit.Right, new Vector2(-16f, 0f), new Vector2(90f, 40f), "", UiStyle.BodySize, TextAlignment.Right);
        var actions = new Vector2(200f, 50f);
        UiKit.Button(hudObject, "MyWeaponWheel", UiKit.TopRight, new Vector2(-20f, 86f), actions, "WEAPONS", buttons.MyWeaponWheel);
        UiKit.Button(hudObject, "RestartFun", UiKit.TopRight, new Vector2(-20f, 146f), actions, "RESTART", buttons.RestartFun);
        UiKit.Button(hudObject, "MainMenu", UiKit.TopRight, new Vector2(-20f, 206f), actions, "MENU", exit.MainMenu);

        // The exit and the button component share one wheel: the button opens it and slows time,
        // while the exit checks whether it is active to choose between closing it and leaving for
        // the menu.
        exit.Wheel = Wheel(canvas, inventory);
        buttons.WeaponWheel = exit.Wheel.SceneObject;
        death = Death(canvas, buttons, exit);
        return hud;
    }

    private static void Bar(SceneObject bars, string name, string caption, float top, Color colour)
    {
        var row = UiKit.Rect(bars, name, UiKit.TopLeft, new Vector2(14f, top), new Vector2(302f, 34f));
        UiKit.Label(row, name + " caption", UiKit.Left, Vector2.Zero, new Vector2(80f, 34f), caption, UiStyle.SmallSize, TextAlignment.Left, UiStyle.MutedText);
        // The HealthBar sits on the row itself, the object PlayerController looks up. Across the
        // 302 units the caption takes 0 to 80, the track 84 to 234 and the right-aligned text the
        // last 64.
        var bar = row.AddComponent<HealthBar>();
        bar.ImgHealthBar = UiKit.Bar(row, name + " track", name + " fill", UiKit.Left, new Vector2(84f, 0f), new Vector2(150f, 20f), colour, UiStyle.HudTrack, 3f);
        bar.TxtHealth = UiKit.Label(row, name + " text", UiKit.Right, Vector2.Zero, new Vector2(64f, 34f), "", UiStyle.SmallSize, TextAlignment.Right);
    }

    private static SceneObject InventoryBar(SceneObject hud, Inventory inventory)
    {
        int count = inventory.SlotCount;
        // One gap before each slot and one after the last: nine slots give 9 * 72 + 8 = 656.
        float width = count * (SlotSize + SlotGap) + SlotGap;
        // The panel catches the pointer and carries the drop handler, which measures against this
        // rectangle to tell whether an icon was let go inside or outside the bar.
        var panel = UiKit.Panel(hud, "InventoryPanel", UiKit.Bottom, new Vector2(0f, -20f), new Vector2(width, SlotSize + 2f * SlotGap), catchesPointer: true);
        panel.AddComponent<ItemDropHandler>()._Inventory = inventory;
        for (int i = 0; i < count; i++)
        {
            // A copy for the click handler: the loop has a single i, so a handler capturing it
            // would see count after the loop and use the wrong slot. UseSlot counts from 0, while
            // the names and key labels count from 1.
            int slot = i;
            var frame = UiKit.Button(panel, $"Slot{i + 1}", UiKit.Left, new Vector2(SlotGap + i * (SlotSize + SlotGap), 0f), new Vector2(SlotSize, SlotSize), "",
                () => inventory.UseSlot(slot)).SceneObject;
            var icon = UiKit.Rect(frame, $"SlotIcon{i + 1}", UiKit.Centre, Vector2.Zero, new Vector2(SlotSize - 12f, SlotSize - 12f));
            icon.AddComponent<Image>();
            // The drag handler sits on the icon, not its frame, so only the picture follows the
            // pointer. On release it returns to offset zero, the centre of the slot.
            icon.AddComponent<ItemDragHandler>();
            UiKit.Label(frame, $"SlotKey{i + 1}", UiKit.TopLeft, new Vector2(4f, 2f), new Vector2(16f, 18f), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 14f, TextAlignment.Left, UiStyle.MutedText);
        }
        return panel;
    }

    private static WeaponWheel Wheel(SceneObject canvas, Inventory inventory)
    {
        var holder = UiKit.Overlay(canvas, "WeaponWheel", new Color(0f, 0f, 0f, 0.35f));
        var wheel = holder.AddComponent<WeaponWheel>();
        wheel.Inventory = inventory;
        UiKit.Label(holder, "WeaponWheel caption", UiKit.Centre, new Vector2(0f, -200f), new Vector2(600f, 40f), "CHOOSE WHAT TO HOLD", UiStyle.BodySize);
        // Offsets from the centre with y pointing down, so the choices run top, right, bottom,
        // left as slots 1 to 4.
        Vector2[] places = [new(0f, -120f), new(160f, 0f), new(0f, 120f), new(-160f, 0f)];
        for (int i = 0; i < places.Length; i++)
        {
            int slot = i + 1;
            var choice = UiKit.Button(holder, $"Choose {slot}", UiKit.Centre, places[i], new Vector2(150f, 90f), "", () => wheel.Choose(slot), radius: 45f);
            UiKit.Label(choice.SceneObject, $"Choose {slot} key", UiKit.Top, new Vector2(0f, 8f), new Vector2(140f, 22f), $"SLOT {slot}", 16f, TextAlignment.Center, UiStyle.MutedText);
            // Captions are added in slot order, so index 0 belongs to slot 1; Choose, by contrast,
            // is given the number counted from 1.
            wheel.Captions.Add(UiKit.Label(choice.SceneObject, $"Choose {slot} caption", UiKit.Centre, new Vector2(0f, 10f), new Vector2(140f, 36f), "", UiStyle.SmallSize));
        }
        UiKit.Button(holder, "CloseWheel", UiKit.Centre, Vector2.Zero, new Vector2(96f, 96f), "X", wheel.CloseWheel, primary: true, radius: 48f);
        // The wheel must start hidden, or the first Cancel press would close it instead of leaving
        // for the menu.
        holder.SetActive(false);
        return wheel;
    }

    private static DeathScreen Death(SceneObject canvas, MobileInputButton buttons, SurvivalExit exit)
    {
        var panel = UiKit.Overlay(canvas, "DeathPanel", new Color(0.25f, 0.02f, 0.02f, 0.6f));
        UiKit.Label(panel, "DeathTitle", UiKit.Centre, new Vector2(0f, -120f), new Vector2(800f, 100f), "YOU DIED", UiStyle.TitleSize, TextAlignment.Center, Color.FromHex(0xF2D0C8));
        var cause = UiKit.Label(panel, "DeathCause", UiKit.Centre, new Vector2(0f, -40f), new Vector2(800f, 40f), "", UiStyle.BodySize);
        UiKit.Button(panel, "TryAgain", UiKit.Centre, new Vector2(-130f, 60f), new Vector2(230f, 70f), "TRY AGAIN", buttons.RestartFun, primary: true);
        UiKit.Button(panel, "BackToMenu", UiKit.Centre, new Vector2(130f, 60f), new Vector2(230f, 70f), "MAIN MENU", exit.MainMenu);
        panel.SetActive(false);
        // DeathScreen goes on the panel's parent because it has to keep running while the panel is
        // off, in order to count the delay and switch the panel on.
        var death = panel.Transform.Parent!.SceneObject.AddComponent<DeathScreen>();
        death.Panel = panel;
        death.Cause = cause;
        return death;
    }
}
