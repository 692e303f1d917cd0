/*
 * Builds the garage's user interface and fills a garage controller with the objects, handlers and
 * prices it works on. For the twenty-vehicle garage, Stock has to fill the price array before
 * Build runs, because Build reads its first entry; Build then wraps Controls and adds the price
 * card. Controls and Dialogs take the base VehicleGarage, so they serve either garage. Previews,
 * stats cards and shown prices are parallel arrays in catalogue order, and they all start at index
 * 0.
 */
using System.Globalization;
using System.Numerics;
using DeadlineDrive.Engine.Core;
using DeadlineDrive.Engine.Ui;
using DeadlineDrive.Game.Shared.Ui;
using DeadlineDrive.Game.Vehicle.Catalog;

namespace DeadlineDrive.Game.Menus.Garage;

/// <summary>
/// The garage's screen: money and back along the top, the selected vehicle's stats card on the left, the browse
/// arrows side by side under the turntable (clear of the biggest vehicle), the lock badge, buy and select on the
/// right, and the two unlock dialogs. Both garages are built from these parts; the twenty-vehicle one adds its price
/// card.
/// </summary>
internal static class GaragePanel
{
    /// <summary>
    /// With centres 140 apart and a width of 96, the arrows leave a gap of 44 between them.
    /// </summary>
    private static readonly Vector2 ArrowSize = new(96f, 64f);

    /// <summary>
    /// Needs garage.vehiclepricetext to hold at least one price, which Stock provides; a missing or
    /// empty array throws here.
    /// </summary>
    public static SceneObject Build(SceneObject canvas, VehicleSelection garage)
    {
        var panel = Controls(canvas, VehicleCatalog.All, garage);
        var priceCard = UiKit.Panel(panel, "Price card", UiKit.Right, new Vector2(-30f, -40f), new Vector2(270f, 160f));
        UiKit.Label(priceCard, "Price caption", UiKit.Top, new Vector2(0f, 16f), new Vector2(240f, 30f), "PRICE", UiStyle.SmallSize, TextAlignment.Center, UiStyle.MutedText);
        UiKit.Label(priceCard, "Price sign", UiKit.Centre, new Vector2(-84f, 16f), new Vector2(40f, 64f), "$", 44f, TextAlignment.Center, UiStyle.Accent);
        // Starts on the price at index 0, matching the card that Controls leaves visible and the
        // preview that Stock leaves visible.
        garage.price = UiKit.Label(priceCard, "price", UiKit.Centre, new Vector2(16f, 16f), new Vector2(170f, 64f), garage.vehiclepricetext[0].ToString(CultureInfo.InvariantCulture), 52f, TextAlignment.Left);
        return panel;
    }

    /// <summary>
    /// The screen for <paramref name="vehicles"/>, in vehicle order, with the first one's card shown, handed to
    /// <paramref name="garage"/>; buy and select both confirm.
    /// </summary>
    public static SceneObject Controls(SceneObject canvas, IReadOnlyList<VehicleEntry> vehicles, VehicleGarage garage)
    {
        var panel = UiKit.Stretch(canvas, "vehcicleselectionPanel");
        garage.vehcicleselectionPanel = panel;

        UiKit.Button(panel, "BackButtonFun", UiKit.TopLeft, new Vector2(30f, 30f), new Vector2(150f, 56f), "BACK", garage.BackButtonFun);
        UiKit.Label(panel, "Garage title", UiKit.Top, new Vector2(0f, 30f), new Vector2(400f, 60f), "GARAGE", UiStyle.HeadingSize);
        var moneyPanel = UiKit.Panel(panel, "Money", UiKit.TopRight, new Vector2(-30f, 30f), new Vector2(240f, 56f), radius: 28f);
        // The text is a starting value only; the stored balance is not read here.
        garage.totalEarningTxt = UiKit.Label(moneyPanel, "totalEarningTxt", UiKit.Centre, Vector2.Zero, new Vector2(220f, 56f), " $ 0", 30f);

        // Index v in this array belongs to vehicles[v], so the list must have the same order as
        // the garage's previews. An empty list gives an empty array and no card.
        garage.Car_Specs = new Transform[vehicles.Count];
        for (int v = 0; v < vehicles.Count; v++)
        {
            var card = SpecsPanel(panel, vehicles[v], vehicles.Count);
            card.SetActive(v == 0);
            garage.Car_Specs[v] = card.Transform;
        }

        // The garage receives the arrows' scene objects, not the button components, because that
        // is what GarageRules.ShowArrows switches on and off.
        garage.leftButton = UiKit.Button(panel, "leftButton", UiKit.Bottom, new Vector2(-70f, -30f), ArrowSize, "<", garage.LeftFun, fontSize: 44f).SceneObject;
        garage.rightButton = UiKit.Button(panel, "rightButton", UiKit.Bottom, new Vector2(70f, -30f), ArrowSize, ">", garage.RightFun, fontSize: 44f).SceneObject;

        // Offsets grow downwards, so -160 puts the badge above the price card: it spans -188 to
        // -132 and the card starts at -120, leaving 12 between them.
        var lockBadge = UiKit.Panel(panel, "lockedImage", UiKit.Right, new Vector2(-30f, -160f), new Vector2(270f, 56f), UiStyle.Warning.WithAlpha(0.92f), 28f);
        UiKit.Padlock(lockBadge, "lockedImage padlock", UiKit.Left, new Vector2(24f, 0f), 32f, UiStyle.Backdrop);
        UiKit.Label(lockBadge, "lockedImage caption", UiKit.Centre, new Vector2(18f, 0f), new Vector2(200f, 56f), "LOCKED", 30f, TextAlignment.Center, UiStyle.Backdrop);
        lockBadge.SetActive(false);
        garage.lockedImage = lockBadge;

        // Runs the same handler as SELECT, so both presses take one path through the garage. It
        // sits above SELECT, whose top edge is at 30 + 72 = 102 from the bottom, with 14 to spare.
        var buy = UiKit.Button(panel, "buyBtn", UiKit.BottomRight, new Vector2(-30f, -116f), new Vector2(270f, 64f), "BUY", garage.NextBtnFun).SceneObject;
        buy.GetComponent<Image>()!.Color = UiStyle.Warning.WithAlpha(0.95f);
        buy.SetActive(false);
        garage.buyBtn = buy;
        UiKit.Button(panel, "NextBtnFun", UiKit.BottomRight, new Vector2(-30f, -30f), new Vector2(270f, 72f), "SELECT", garage.NextBtnFun, primary: true, fontSize: 34f);
        return panel;
    }

    /// <summary>The unlock confirmation and the not-enough-money dialog of <paramref name="garage"/>, both inactive.</summary>
    public static void Dialogs(SceneObject canvas, VehicleGarage garage)
    {
        // The dialog comes back as the return value, to be shown and hidden as a whole, while its
        // inner card comes out separately to carry the buttons.
        garage.unlockDialog = UiKit.Dialog(canvas, "unlockDialog", "UNLOCK VEHICLE?", "Spend the price from your bank? The vehicle stays yours for good.", out var unlockCard);
        UiKit.DialogButtons(unlockCard, "UnlockYesFun", "UNLOCK", garage.UnlockYesFun, "UnlockNoBtn", "NOT NOW", garage.UnlockNoBtn);
        // "More than the price" is literal: GarageRules.OffersUnlock compares strictly, so 500 in
        // the bank does not open the unlock offer for a price of 500.
        garage.insuficientCash = UiKit.Dialog(canvas, "insuficientCash", "NOT ENOUGH MONEY", "Win more runs to bank more than the price of this vehicle.", out var cashCard);
        UiKit.DialogButton(cashCard, "CashOKBtnFun", "OK", garage.CashOKBtnFun);
    }

    /// <summary>One vehicle's card: its name and kind, then speed, acceleration, handling and fuel as bars, and its mass and steering lock.</summary>
    private static SceneObject SpecsPanel(SceneObject parent, VehicleEntry entry, int of)
    {
        // The invariant culture keeps the digits the same on every system, which matters here
        // because the number is part of the object names as well as of the text.
        string number = entry.Number.ToString(CultureInfo.InvariantCulture);
        var card = UiKit.Panel(parent, "Car_Specs " + number, UiKit.Left, new Vector2(30f, 20f), new Vector2(300f, 372f));
        UiKit.Label(card, "Car_Specs " + number + " name", UiKit.TopLeft, new Vector2(24f, 18f), new Vector2(260f, 48f), entry.Name.ToUpperInvariant(), 38f, TextAlignment.Left);
        // The total is the length of the list given to Controls, not the catalogue's size, so a
        // list of five reads "No. 2 of 5". Shrinking fits a long kind name into the 260 width.
        UiKit.Label(card, "Car_Specs " + number + " kind", UiKit.TopLeft, new Vector2(24f, 66f), new Vector2(260f, 28f),
            $"No. {number} of {of.ToString(CultureInfo.InvariantCulture)}  -  {KindName(entry.Look.Style)}", UiStyle.SmallSize, TextAlignment.Left, UiStyle.MutedText).Fit = TextFit.Shrink;
        // Each row shows a measured figure as text and a separate rating as the bar, so changing
        // one does not move the other. Rows start 55 apart and take 38 each; the last ends at 275
        // + 38 = 313, above the build line at 328.
        Bar(card, number, "SPEED", entry.TopSpeedKmh.ToString("0", CultureInfo.InvariantCulture) + " km/h", entry.SpeedRating, 110f);
        Bar(card, number, "ACCELERATION", entry.PowerKw.ToString("0", CultureInfo.InvariantCulture) + " kW", entry.AccelerationRating, 165f);
        Bar(card, number, "HANDLING", "grip " + entry.Grip.ToString("0.00", CultureInfo.InvariantCulture), entry.HandlingRating, 220f);
        Bar(card, number, "FUEL", entry.FuelTank.ToString("0", CultureInfo.InvariantCulture) + " l", entry.FuelRating, 275f);
        // The mass is grouped in thousands, so 1500 reads "1,500 kg".
        UiKit.Label(card, "Car_Specs " + number + " build", UiKit.TopLeft, new Vector2(24f, 328f), new Vector2(252f, 24f),
            entry.MassKg.ToString("#,0", CultureInfo.InvariantCulture) + " kg   ·   " + entry.SteerAngle.ToString("0", CultureInfo.InvariantCulture) + "° steering lock",
            UiStyle.SmallSize * 0.85f, TextAlignment.Left, UiStyle.MutedText).Fit = TextFit.Shrink;
        return card;
    }

    /// <summary>
    /// The rating goes to the bar's fill unscaled and unclamped, so the caller must pass a ready
    /// fill fraction; the value text also arrives already formatted.
    /// </summary>
    private static void Bar(SceneObject card, string number, string caption, string value, float rating, float top)
    {
        // The base for four distinct names: for vehicle 3's speed, "Car_Specs 3 speed" is the
        // caption, and " value", " track" and " bar" are appended for the others.
        string name = "Car_Specs " + number + " " + caption.ToLowerInvariant();
        UiKit.Label(card, name, UiKit.TopLeft, new Vector2(24f, top), new Vector2(150f, 24f), caption, UiStyle.SmallSize * 0.85f, TextAlignment.Left, UiStyle.MutedText);
        UiKit.Label(card, name + " value", UiKit.TopRight, new Vector2(-24f, top), new Vector2(110f, 24f), value, UiStyle.SmallSize * 0.85f, TextAlignment.Right);
        UiKit.Bar(card, name + " track", name + " bar", UiKit.TopLeft, new Vector2(24f, top + 28f), new Vector2(252f, 10f), UiStyle.Accent).FillAmount = rating;
    }

    /// <summary>
    /// The last arm catches every style not listed, so a new BodyStyle reads "monster truck" until
    /// it gets an arm of its own.
    /// </summary>
    private static string KindName(BodyStyle style) => style switch
    {
        BodyStyle.Hatchback => "hatchback",
        BodyStyle.Saloon => "saloon",
        BodyStyle.Estate => "estate",
        BodyStyle.Coupe => "coupe",
        BodyStyle.Sports => "sports car",
        BodyStyle.Muscle => "muscle car",
        BodyStyle.Pickup => "pickup",
        BodyStyle.Jeep => "jeep",
        BodyStyle.Suv => "SUV",
        BodyStyle.Van => "van",
        BodyStyle.BoxTruck => "box truck",
        BodyStyle.Bus => "city bus",
        BodyStyle.Semi => "truck",
        BodyStyle.FireEngine => "fire engine",
        _ => "monster truck",
    };

    /// <summary>The previews on the turntable, only the first shown, and the prices from the catalogue.</summary>
    public static void Stock(Scene scene, Transform turntable, VehicleSelection garage)
    {
        // Both arrays are sized from the catalogue and share its zero-based index, the same one
        // Controls uses for the stats cards when given the whole catalogue.
        garage.vehicleList = new SceneObject[VehicleCatalog.Count];
        garage.vehiclepricetext = new int[VehicleCatalog.Count];
        for (int v = 0; v < VehicleCatalog.Count; v++)
        {
            var entry = VehicleCatalog.All[v];
            // AddVehicle parents the preview to the turntable and only ever shrinks it. The length
            // limit is 2 × 3.4 × 0.78 = 5.304, so a model 12 long and low enough is scaled to
            // 0.442, while one within both limits keeps its size.
            var preview = MenuStage.AddVehicle(scene, turntable, entry, "vehicleList " + entry.Number.ToString(CultureInfo.InvariantCulture));
            preview.SetActive(v == 0);
            garage.vehicleList[v] = preview;
            // This is the figure for the price card; the unlock prices below come from a different
            // catalogue property, so the two can differ.
            garage.vehiclepricetext[v] = entry.DisplayPrice;
        }
        // Get takes the vehicle number, whereas All above is indexed from zero. The fields begin
        // at 2 because vehicle 1 is never locked. Unlike the arrays, they do not grow with the
        // catalogue: another lockable vehicle needs its own field and line here, and Get is asked
        // for each number up to 20 whatever the count is.
        garage.Vehicle2Price = VehicleCatalog.Get(2).UnlockPrice;
        garage.Vehicle3Price = VehicleCatalog.Get(3).UnlockPrice;
        garage.Vehicle4Price = VehicleCatalog.Get(4).UnlockPrice;
        garage.Vehicle5Price = VehicleCatalog.Get(5).UnlockPrice;
        garage.Vehicle6Price = VehicleCatalog.Get(6).UnlockPrice;
        garage.Vehicle7Price = VehicleCatalog.Get(7).UnlockPrice;
        garage.Vehicle8Price = VehicleCatalog.Get(8).UnlockPrice;
        garage.Vehicle9Price = VehicleCatalog.Get(9).UnlockPrice;
        garage.Vehicle10Price = VehicleCatalog.Get(10).UnlockPrice;
        garage.Vehicle11Price = VehicleCatalog.Get(11).UnlockPrice;
        garage.Vehicle12Price = VehicleCatalog.Get(12).UnlockPrice;
        garage.Vehicle13Price = VehicleCatalog.Get(13).UnlockPrice;
        garage.Vehicle14Price = VehicleCatalog.Get(14).UnlockPrice;
        garage.Vehicle15Price = VehicleCatalog.Get(15).UnlockPrice;
        garage.Vehicle16Price = VehicleCatalog.Get(16).UnlockPrice;
        garage.Vehicle17Price = VehicleCatalog.Get(17).UnlockPrice;
        garage.Vehicle18Price = VehicleCatalog.Get(18).UnlockPrice;
        garage.Vehicle19Price = VehicleCatalog.Get(19).UnlockPrice;
        garage.Vehicle20Price = VehicleCatalog.Get(20).UnlockPrice;
    }
}
