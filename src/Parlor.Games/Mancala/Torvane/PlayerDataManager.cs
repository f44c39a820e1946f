using System.Text;
using System.Text.Json;
using Parlor.Engine;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Mancala.Torvane;

/// <summary>
/// The player record, stored as JSON text under "Player Data Key": {"gameMode":0,"aiLevel":0}. Only a
/// new record is written; later choices live in memory in this service, which outlives the scenes.
/// </summary>
public sealed class PlayerDataManager : PersistentSingleton<PlayerDataManager>
{
    public const string PLAYER_DATA_KEY = SettingsKeys.MancalaPlayerData;

    public PlayerData playerData = new();

    protected override void OnClaimed() => Load();

    public void Load()
    {
        string text = Host.Settings.GetString(PLAYER_DATA_KEY);
        if (text.Length == 0)
        {
            Create();
            return;
        }
        if (Parse(text) is { } data)
        {
            playerData = data;
            return;
        }
        // A damaged record would stop the game from starting; it is replaced like a missing one.
        Host.Log.Warning($"Player data could not be read, starting afresh: {text}");
        Create();
    }

    public void Create()
    {
        Host.Log.Info("Creating new Player");
        playerData = new PlayerData();
        Save(playerData);
    }

    public void Save(PlayerData data)
    {
        string json = ToJson(data);
        Host.Log.Info("Saving Player: " + json);
        Host.Settings.SetString(PLAYER_DATA_KEY, json);
        Host.Settings.Save();
    }

    public static bool isNew(GameHost host) => host.Settings.GetString(PLAYER_DATA_KEY).Length == 0;

    public static string ToJson(PlayerData data) =>
        $"{{\"gameMode\":{(int)data.gameMode},\"aiLevel\":{(int)data.aiLevel}}}";

    /// <summary>The record, or null when the text is not an object of known whole-number members.</summary>
    public static PlayerData? Parse(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(Encoding.UTF8.GetBytes(text));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var data = new PlayerData();
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Name is not ("gameMode" or "aiLevel")) continue;
                if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out int v)) return null;
                if (member.Name == "gameMode")
                {
                    if (!Enum.IsDefined((GameConfiguration.GameMode)v)) return null;
                    data.gameMode = (GameConfiguration.GameMode)v;
                }
                else
                {
                    if (!Enum.IsDefined((GameConfiguration.AILevel)v)) return null;
                    data.aiLevel = (GameConfiguration.AILevel)v;
                }
            }
            return data;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
