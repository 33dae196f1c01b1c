/*
 * Plays battles from set-up to reward and checks what they leave behind: campaign progress,
 * currency, damage nerfs, challenge tries and music. Some tests fight real levels through
 * FightItOut, while others stage a duel of two harmless animals with StartDuel and decide it by
 * hand. Armies must be on the field before the battle starts, and the host has to run on
 * afterwards for the outcome to be processed. Booting again or restarting then shows what was
 * saved.
 */
namespace Vexmar.Game.Tests;

public sealed class BattleFlowTests : BattleTest
{
    [Fact]
    public void A_new_player_wins_the_first_level_is_paid_and_finds_the_next_after_a_restart()
    {
        Boot();
        // The level is kept from before the fight, because a win moves currentCampaignLevel on and
        // the reward is worked out from the level that was beaten.
        var (level, coins) = (Levels.currentCampaignLevel, Inventory.GetAmountOfCurrency(Currency.Coins));
        Field.SetUpFightArea();
        Assert.True(FightItOut());
        Host.Step(2);
        Assert.All(Battle.PlayerArmy, winner =>
            Assert.Equal(AnimalAnimations.Celebrate, winner.animalAnimator.CurrentState(AnimalAnimations.BodyLayer)));

        Restart();
        Assert.Equal(1, Levels.CurrentCampaignLevelIndex);
        var earned = level.ActualBaseCoinReward + MasterManager.AnimalsContainer.GetArmyWorth(level.levelUnits);
        Assert.Equal(coins + earned, Inventory.GetAmountOfCurrency(Currency.Coins));
    }

    [Fact]
    public void The_first_stage_falls_to_an_army_that_gains_just_a_card_a_level_and_merges()
    {
        Boot();
        var cards = new[] { Animals.Boar, Animals.Squirrel, Animals.Boar, Animals.Fox, Animals.Chicken, Animals.Deer, Animals.Cobra };
        for (var index = 0; index < 10; index++)
        {
            var level = Levels.currentCampaignLevel;
            Field.SetUpFightArea();
            // Merges before the battles at index 3 and 7, so cards gathered in between fight
            // unmerged.
            if (index % 4 == 3)
                Battle.MergerAllAnimals();
            Assert.True(FightItOut(), $"Level {index} was lost.");
            Assert.True(!level.unlocksAnimal || Army.AnimalUnlocked((int)level.animalUnlockable));
            // Goes round the cards unlocked so far. With only Boar and Chicken known the list is
            // Boar, Boar, Chicken, and index 4 picks 4 % 3 = 1, a Boar.
            Enlist(cards.Where(card => Army.AnimalUnlocked((int)card)).ToList() is var known ? known[index % known.Count] : default);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_battle_and_another_seed_another()
    {
        Assert.Equal(Outcome(seed: 7), Outcome(seed: 7));
        Assert.NotEqual(Outcome(seed: 7), Outcome(seed: 8));

        string Outcome(int seed)
        {
            BootToEmptyField();
            // Seeding comes after booting, so random draws made during the boot cannot shift the
            // battle's sequence.
            Rng.Seed(seed);
            // Even places go to the player and odd ones to the enemy, in rows of eight per side
            // from x -4 to 3. Place 17 is an enemy at x = 8 % 8 - 4 = -4 and z = 2 + 1 = 3.
            foreach (var (place, unit) in MasterManager.AnimalsContainer.AllAnimals.Index())
                Spawn(unit.Sheet, place % 2 == 0, x: place / 2 % 8 - 4, z: (2 + place / 16) * (place % 2 == 0 ? -1 : 1), rank: 3);
            FightItOut();
            return string.Join(' ', Battle.PlayerArmy.Concat(Battle.EnemyArmy).Select(body => (body.CurrentHP, body.Position)));
        }
    }

    [Fact]
    public void A_battle_whose_last_bodies_fall_together_is_won_but_an_abandoned_one_is_not()
    {
        BootToEmptyField(BattleType.Campaign);
        StartDuel();
        // Clearing the field in mid-battle leaves no bodies either, yet it must not count as a
        // win, so the level stays at 5.
        Battle.EraseArmies();
        Host.Run(1);
        Assert.Equal(5, Levels.CurrentCampaignLevelIndex);

        // Both sides fall before the host runs again, and the tie goes to the player: the campaign
        // moves to level 6.
        Array.ForEach(StartDuel(), body => body.DieImmedietly());
        Host.Run(1);
        Assert.Equal(6, Levels.CurrentCampaignLevelIndex);
    }

    [Fact]
    public void Defeats_soften_the_enemy_up_to_a_limit_but_surrender_does_not_and_a_win_undoes_it()
    {
        BootToEmptyField(BattleType.Campaign);
        (Battle.damageNerfForLosing, Battle.damageNerfForMoving, Battle.maximumDamageNerf) = (7.5f, 4, 20);
        StartDuel();
        Battle.GiveUp();
        Assert.Equal(1, Battle.CurrentNerfMultiplier);

        Decide(BattleManager.InstantWinType.ENEMY_WIN);
        // One defeat takes 7.5 percent off the enemy's damage: 100 becomes 92.5.
        Assert.Equal(92.5f, Spawn(Plain(damage: 100), false).GetModifiedAttackDamage(), 0.01f);
        Battle.Initialise();
        Battle.AddToNerf(DamageNerfType.Moving);
        Battle.AddToNerf(DamageNerfType.Moving);
        // The 89 leaves a nerf of 11, the whole part of 7.5 + 4, so the second Moving call adds
        // nothing.
        Assert.Equal(89, Battle.EnemyArmy[^1].GetModifiedAttackDamage(), 0.01f);

        Decide(BattleManager.InstantWinType.ENEMY_WIN);
        Decide(BattleManager.InstantWinType.ENEMY_WIN);
        // Two more defeats would take the nerf past 20, where the maximum holds it, hence 0.8.
        // Losing does not move the campaign.
        Assert.Equal((0.8f, 5), (Battle.CurrentNerfMultiplier, Levels.CurrentCampaignLevelIndex));
        Decide(BattleManager.InstantWinType.PLAYER_WIN);
        Assert.Equal(1, Battle.CurrentNerfMultiplier);

        void Decide(BattleManager.InstantWinType winner)
        {
            StartDuel();
            Battle.InstantWin(winner);
            // Gives the decided battle time to finish before the next duel clears the armies.
            Host.Step(3);
        }
    }

    [Fact]
    public void A_challenge_uses_a_try_a_battle_moves_on_with_a_win_and_starts_afresh_when_its_time_is_up()
    {
        BootAtLevel(20);
        // A newly unlocked challenge is reported once; asking again gives null.
        Assert.Same(Forest(), MasterManager.ChallengesContainer.GetNewlyUnlockedChallenge());
        Assert.Null(MasterManager.ChallengesContainer.GetNewlyUnlockedChallenge());
        foreach (var winner in new[] { BattleManager.InstantWinType.PLAYER_WIN, BattleManager.InstantWinType.ENEMY_WIN })
        {
            Field.SetUpFightArea(Levels.GetChallengeLevel(ChallengeLevel.ForestFrenzy, Forest().currentIndex)!, BattleType.Challenge);
            Battle.StartBattle();
            // GetEnemies returns the side opposite the given one, so this fells the army that is
            // meant to lose.
            foreach (var loser in Battle.GetEnemies(isPlayer: winner == BattleManager.InstantWinType.PLAYER_WIN))
                loser.DieImmedietly();
            FightItOut();
        }

        Boot();
        // Both battles used a try, only the win advanced the challenge, and the campaign stayed at
        // level 20.
        Assert.Equal((2, 1, 20), (Forest().timesAttempted, Forest().currentIndex, Levels.CurrentCampaignLevelIndex));
        // Leaves one hour before the reset, so the tries still stand; the clock then passes that
        // hour, and the next boot clears tries and progress.
        Forest().FastForwardResetTime(Forest().hoursBetweenResets - 1);
        Assert.Equal(2, Forest().timesAttempted);

        Host.Clock.Advance(TimeSpan.FromHours(1));
        Boot();
        Assert.Equal((0, 0), (Forest().timesAttempted, Forest().currentIndex));

        // Looked up on each call, so after a boot the tests read the current challenge and not one
        // from before it.
        static ChallengeInfo Forest() => MasterManager.ChallengesContainer.GetChallengeInfo(ChallengeLevel.ForestFrenzy)!;
    }

    [Fact]
    public void Round_rewards_wait_for_the_end_of_the_round_and_a_spend_needs_the_balance()
    {
        Boot();
        var (coins, gems) = (Inventory.GetAmountOfCurrency(Currency.Coins), Inventory.GetAmountOfCurrency(Currency.Gems));
        // Rewards go by position: 5 coins and 2 gems on top of the base 20 coins, and one chest of
        // the second type.
        Battle.GiveRewardsForLevel(new Level { baseCoinReward = 20, currencyRewards = [5, 2], chestRewards = [0, 1] }, showRewards: false);
        Assert.False(Inventory.RemoveFromCurrencies(coins + 1, Currency.Coins, CurrencyPlacement.none));

        Inventory.TripleRewardsThisRound();
        Inventory.EndRound();
        // Ending the round again must pay nothing more. The coins due are (20 + 5) * 3 = 75, so
        // spending 70 of them leaves 5, while the gems are not tripled.
        Inventory.EndRound();
        Assert.True(Inventory.RemoveFromCurrencies(coins + 70, Currency.Coins, CurrencyPlacement.none));

        Boot();
        Assert.Equal((5, gems + 2), (Inventory.GetAmountOfCurrency(Currency.Coins), Inventory.GetAmountOfCurrency(Currency.Gems)));
        Assert.Equal(1, Inventory.GetAmountOfChests(ChestTypes.EpicChest));
    }

    [Fact]
    public void Only_a_boss_on_the_field_brings_the_boss_music_whatever_waits_in_the_campaign()
    {
        Boot();
        // The campaign is parked on a boss level, so music chosen from the campaign instead of the
        // field would show up as a wrong track.
        var bossLevel = Levels.RemainingLevels().First(level => level.hasBoss).levelIndex;
        List<string> heard = [];
        foreach (var (type, fieldHasBoss, music) in new[]
                 {
                     (BattleType.GeneratorTest, false, "MUSIC_Battle"),
                     (BattleType.Challenge, false, "MUSIC_Battle"),
                     (BattleType.Challenge, true, "MUSIC_MiniBoss"),
                 })
        {
            BootToEmptyField(type, bossLevel);
            (Field.CurrentLevel!.hasBoss, Field.CurrentLevel.challengeLevel) = (fieldHasBoss, ChallengeLevel.ForestFrenzy);
            // Listens only while the duel starts, which keeps sounds from booting out of the list.
            Audio.Played += heard.Add;
            StartDuel();
            Audio.Played -= heard.Add;
            Assert.Equal(music, heard.Single(sound => sound.StartsWith("MUSIC_")));
            heard.Clear();
        }
    }

    /// <summary>
    /// Clears the field and starts a battle between two animals 6 apart. Plain gives them no damage
    /// and no speed, so neither falls unless the test makes it happen. The player's body comes
    /// first in the result.
    /// </summary>
    static Animal[] StartDuel()
    {
        Battle.EraseArmies();
        Animal[] bodies = [Spawn(Plain(), true, z: -3), Spawn(Plain(), false, z: 3)];
        Battle.StartBattle();
        return bodies;
    }
}
