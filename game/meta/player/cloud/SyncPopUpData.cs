namespace Vantor.Taliq;

/// <summary>What the sync popup offers the player: the record on this device and the cloud one.</summary>
public sealed record SyncPopUpData(PlayerData localData, PlayerData remoteData);
