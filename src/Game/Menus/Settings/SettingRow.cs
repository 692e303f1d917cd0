using DeadlineDrive.Engine;

namespace DeadlineDrive.Game.Menus.Settings;

/// <summary>One stepped setting on a page: how it reads, and what one step back or forward does.</summary>
public sealed record SettingRow(string Id, string Caption, Func<Runtime, string> Show, Action<Runtime, int> Step);
