namespace TeaGarden.Dev;

/// <summary>A player's steps in the ability hall.</summary>
public static class AbilitySteps
{
    extension(TestGame game)
    {
        public void OpenAbilityHall() => game.Tap("hud/menu", "menuPanel/ability");

        /// <summary>From the hall's choice, puts a creature on the upgrade table.</summary>
        public void SeatForUpgrade(string creatureId)
        {
            game.Tap("hall/upgrade", "upgrading/cushion");
            game.PickCreature(creatureId);
        }

        /// <summary>From the hall's choice, puts two creatures on the switch's cushions.</summary>
        public void SeatForSwitch(string leftId, string rightId)
        {
            game.Tap("hall/switch", "switching/left/cushion");
            game.PickCreature(leftId);
            game.Tap("switching/right/cushion");
            game.PickCreature(rightId);
        }

        /// <summary>Asks for an upgrade of one of the seated creature's abilities, confirms, and skips to the result.</summary>
        public void CastUpgrade(int abilityIndex = 0) => game.Tap($"upgrading/ability{abilityIndex}/buy", "request/buy", "upgrading/skip");

        /// <summary>One try at an upgrade, from the garden and back to it.</summary>
        public void UpgradeAbility(string creatureId, int abilityIndex = 0)
        {
            game.OpenAbilityHall();
            game.SeatForUpgrade(creatureId);
            game.CastUpgrade(abilityIndex);
            game.Tap("result/OK", "hall/back", "hall/close");
        }

        /// <summary>A switch, from the garden and back to it.</summary>
        public void SwitchAbilities(string firstId, string secondId)
        {
            game.OpenAbilityHall();
            game.SeatForSwitch(firstId, secondId);
            game.Tap("switching/buy", "switching/skip", "result/OK", "hall/back", "hall/close");
        }

        /// <summary>Sets the chances of an upgrade from a level on the backend.</summary>
        public void LoadUpgradeDice(int level, int success, int downgrade)
        {
            game.SetProperty($"abilityUpgradeProbability{level}to{level + 1}", $"{success}");
            game.SetProperty($"abilityDowngradeProbability{level}to{level + 1}", $"{downgrade}");
        }
    }
}
