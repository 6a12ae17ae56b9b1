namespace HideSeek.Desktop.Settings;

/// <summary>Settings that stop start-up; the message says where and what.</summary>
internal sealed class SettingsException(string message) : Exception(message);
