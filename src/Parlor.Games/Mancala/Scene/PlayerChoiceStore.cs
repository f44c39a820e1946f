using System.Text;
using System.Text.Json;
using Parlor.Engine;
using Parlor.Games.Mancala.Rules;
using Parlor.Games.Shell.Sound;

namespace Parlor.Games.Mancala.Scene;

/// <summary>
/// The player's choice, stored as JSON text under "Player Data Key": {"gameMode":0,"aiLevel":0}. Only a
/// new record is written; later choices live in memory in this service, which outlives the scenes.
/// </summary>
public sealed class PlayerChoiceStore : PersistentService<PlayerChoiceStore>
{
    public PlayerChoice Choice = new();

    protected override void OnClaimed() => Load();

    public void Load()
    {
        string text = Host.Settings.GetString(SettingsKeys.MancalaPlayerData);
        if (text.Length == 0)
        {
            Create();
            return;
        }
        if (Parse(text) is { } choice)
        {
            Choice = choice;
            return;
        }
        // A damaged record would stop the game from starting; it is replaced like a missing one.
        Host.Log.Warning($"Player data could not be read, starting afresh: {text}");
        Create();
    }

    public void Create()
    {
        Host.Log.Info("Creating new Player");
        Choice = new PlayerChoice();
        Save(Choice);
    }

    public void Save(PlayerChoice choice)
    {
        string json = ToJson(choice);
        Host.Log.Info("Saving Player: " + json);
        Host.Settings.SetString(SettingsKeys.MancalaPlayerData, json);
        Host.Settings.Save();
    }

    public static bool IsNew(GameHost host) => host.Settings.GetString(SettingsKeys.MancalaPlayerData).Length == 0;

    public static string ToJson(PlayerChoice choice) =>
        $"{{\"gameMode\":{(int)choice.Mode},\"aiLevel\":{(int)choice.Level}}}";

    /// <summary>The record, or null when the text is not an object of known whole-number members.</summary>
    public static PlayerChoice? Parse(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(Encoding.UTF8.GetBytes(text));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var choice = new PlayerChoice();
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Name is not ("gameMode" or "aiLevel")) continue;
                if (member.Value.ValueKind != JsonValueKind.Number || !member.Value.TryGetInt32(out int v)) return null;
                if (member.Name == "gameMode")
                {
                    if (!Enum.IsDefined((PlayMode)v)) return null;
                    choice.Mode = (PlayMode)v;
                }
                else
                {
                    if (!Enum.IsDefined((ComputerLevel)v)) return null;
                    choice.Level = (ComputerLevel)v;
                }
            }
            return choice;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
