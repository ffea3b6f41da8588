namespace Velmora.Game.World.Planet.Departments;

public abstract class SimpleWarehouseArtSetter
{
    /// <summary>Whether the rocket is on its way up.</summary>
    public abstract bool Take { get; }

    /// <summary>Whether the rocket is on its way down.</summary>
    public abstract bool End { get; }

    public abstract void SetSpeed(float speed);
}

public sealed class WarehouseArtSetter(Animator rocketShip) : SimpleWarehouseArtSetter
{
    public override bool Take => rocketShip.CurrentState == Rocket.TAKE_OFF;

    public override bool End => rocketShip.CurrentState == Rocket.DESCEND;

    public override void SetSpeed(float speed) => rocketShip.Speed = speed;
}
