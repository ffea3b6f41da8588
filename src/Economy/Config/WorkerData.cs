using System.Text.Json.Serialization;

namespace Velmora.Economy.Config;

/// <summary>A worker's figures, or a factor on each of them.</summary>
/// <param name="MovementSpeed">Distance units a second.</param>
/// <param name="LoadingSpeed">Coins a second while mining, loading or unloading.</param>
/// <param name="JobSuccessCoins">What a miner brings back from a trip; what a lifter or a loader can carry.</param>
[method: JsonConstructor]
public readonly record struct WorkerData(double MovementSpeed, double LoadingSpeed, double JobSuccessCoins)
{
    /// <summary>The seconds that a full load takes.</summary>
    public double JobTime => JobSuccessCoins / LoadingSpeed;

    public static WorkerData operator *(WorkerData a, WorkerData b) =>
        new(a.MovementSpeed * b.MovementSpeed, a.LoadingSpeed * b.LoadingSpeed, a.JobSuccessCoins * b.JobSuccessCoins);

    public static WorkerData operator /(WorkerData a, WorkerData b) =>
        new(a.MovementSpeed / b.MovementSpeed, a.LoadingSpeed / b.LoadingSpeed, a.JobSuccessCoins / b.JobSuccessCoins);
}
