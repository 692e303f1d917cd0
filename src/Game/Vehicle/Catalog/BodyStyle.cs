namespace DeadlineDrive.Game.Vehicle.Catalog;

/// <summary>The silhouette family of a vehicle, which decides the parts its model is built from.</summary>
public enum BodyStyle
{
    Hatchback,
    Saloon,
    Estate,
    Coupe,
    Sports,
    Muscle,
    Pickup,
    Jeep,
    Suv,
    Van,
    BoxTruck,
    Bus,
    Semi,
    FireEngine,
    Monster,
}
