namespace Quendo.LocalServer;

/// <summary>Hands out, completes and pays quests.</summary>
internal static class QuestRules
{
    public const int JobsAtOnce = 3;
    public const int RegenerationGold = 15;
    public const int DismissGold = 5;
    public const int ChallengeJobs = 5;

    private static readonly TimeSpan JobInterval = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan ChallengeLength = TimeSpan.FromDays(1);

    private static QuestTable Table => QuestTable.Data;

    public static void Begin(Club club)
    {
        GiveNextFirstStep(club);
        club.Guide(Table.Greeting, club.Quests.Open[0].Id);
    }

    /// <summary>Whether the guide's first steps are all given and done, so that he is free to show something else.</summary>
    public static bool IsPastFirstSteps(Club club) =>
        club.Quests.FirstStepsGiven >= Table.FirstSteps.Length
        && club.Quests.Open.All(quest => QuestTable.IsJob(quest.Id));

    public static void SkipFirstSteps(World world, Club club)
    {
        club.Quests.Open.Clear();
        club.Quests.Completed = club.Quests.FirstStepsGiven = Table.FirstSteps.Length;
        GiveJobs(world, club);
    }

    public static void CatchUp(World world, Club club)
    {
        var log = club.Quests;
        if (log.NextJobsTime > 0 && log.NextJobsTime <= world.Now)
        {
            GiveJobs(world, club);
        }

        if (log.ChallengeEndTime > 0 && log.ChallengeEndTime <= world.Now)
        {
            StartChallenge(world, log);
        }

        foreach (var quest in log.Open.Where(q => q.Status == QuestStatus.Running && log.Progress(q) == q.Kind.Goal))
        {
            Complete(club, quest);
        }
    }

    public static void Start(Club club, int id)
    {
        var quest = Require(club, id);
        if (quest.Status != QuestStatus.New)
        {
            return;
        }

        // A job counts only what is done once it is taken on, not what was done while it waited to be opened.
        quest.Status = QuestStatus.Running;
        if (QuestTable.IsJob(id))
        {
            quest.Baseline = club.Quests.Deeds.GetValueOrDefault(quest.Kind.Deed);
        }

        if (club.Quests.Progress(quest) < quest.Kind.Goal)
        {
            Array.ForEach(quest.Kind.Hints ?? [], step => club.Guide(step, id));
        }
    }

    /// <summary>Pays a completed quest. The client also drops an unfinished job with this request.</summary>
    public static void Collect(World world, Club club, int id)
    {
        var quest = Require(club, id);
        club.Quests.Open.Remove(quest);
        if (quest.Status == QuestStatus.Completed)
        {
            Pay(world, club, quest);
            return;
        }

        GameError.ThrowIf(!QuestTable.IsJob(id), ErrorCode.QuestStillRunning, "That quest isn’t finished yet.");
        club.PayGold(world.Now < quest.FreeDismissTime ? DismissGold : 0);
        GiveJob(world, club, except: id);
    }

    public static void Regenerate(World world, Club club)
    {
        GameError.ThrowIf(club.Quests.NextJobsTime == 0, ErrorCode.Unknown, "Finish the quests that you have first.");
        club.PayGold(RegenerationGold);
        GiveJobs(world, club);
    }

    /// <summary>A quest's rewards as the club will get them, with the money raised by the villa.</summary>
    public static IEnumerable<Reward> Rewards(Club club, Quest quest) =>
        RewardRules.AsGiven(
            club,
            quest.Kind.Rewards.Select(reward =>
                reward.Type == RewardType.Money
                    ? reward with
                    {
                        Count = reward.Count * (100 + club.Effect(FacilityType.Villa)) / 100,
                    }
                    : reward
            )
        );

    public static void OfferStory(Club club, FacilityType facility)
    {
        if (Table.Stories.ContainsKey(facility))
        {
            club.Quests.PendingStories.Add(facility);
        }
    }

    public static void TellStory(Club club, FacilityType facility)
    {
        GameError.ThrowIf(!club.Quests.PendingStories.Remove(facility), ErrorCode.Unknown, "You have heard that one.");
        club.Tell(Table.Stories[facility]);
    }

    private static Quest Require(Club club, int id) =>
        club.Quests.Open.Find(quest => quest.Id == id)
        ?? throw new GameError(ErrorCode.NoSuchQuest, "You don’t have that quest.");

    private static void Pay(World world, Club club, Quest quest)
    {
        var log = club.Quests;
        RewardRules.Grant(world, club, Rewards(club, quest));
        log.Completed++;
        if (QuestTable.IsJob(quest.Id))
        {
            log.Done.Remove(quest.Id);
            log.Done.Add(quest.Id);
            log.NextJobsTime = log.NextJobsTime > 0 ? log.NextJobsTime : world.After(JobInterval);
            AdvanceChallenge(world, club);
        }
        else if (log.FirstStepsGiven < Table.FirstSteps.Length)
        {
            GiveNextFirstStep(club);
        }
        else
        {
            GiveJobs(world, club);
            club.Guide(Table.Farewell, quest.Id);
        }
    }

    // Its baseline is 0, so a player who is ahead of the guide is not asked to do a thing twice. A step that he has
    // done already still comes new, so that the guide tells him what it is about as he tells every other; it completes
    // as it is taken on, and he is not sent to do it again.
    private static void GiveNextFirstStep(Club club)
    {
        var log = club.Quests;
        log.Open.Add(new Quest { Id = Table.FirstSteps[log.FirstStepsGiven++].Id });
    }

    private static void Complete(Club club, Quest quest)
    {
        quest.Status = QuestStatus.Completed;
        club.Alert(AlertType.QuestComplete, WireObject.Wrap("p1", quest.Id));
    }

    private static void GiveJobs(World world, Club club)
    {
        while (club.Quests.Open.Count < JobsAtOnce)
        {
            GiveJob(world, club, except: 0);
        }

        // The last few jobs paid stay known, so that a job changed right after this does not bring one of them back.
        var done = club.Quests.Done;
        done.RemoveRange(0, Math.Max(0, done.Count - JobsAtOnce));
        club.Quests.NextJobsTime = 0;
        if (club.Quests.ChallengeEndTime == 0)
        {
            StartChallenge(world, club.Quests);
        }
    }

    private static void GiveJob(World world, Club club, int except)
    {
        var log = club.Quests;
        var choices = Table
            .Jobs.Where(job =>
                job.Id != except
                && log.Open.All(open => open.Kind.Deed != job.Deed)
                && (job.Facility is not { } facility || club.Facilities.ContainsKey(facility))
            )
            .ToList();

        // A job just done comes again only when nothing else is left to give; and the column shows a job by the face of
        // whoever gives it, so one comes from somebody who gives none of the others while anybody else has one to give.
        var fresh = choices.Where(job => !log.Done.Contains(job.Id)).ToList();
        var pool = fresh.Count > 0 ? fresh : choices;
        var faces = log.Open.Select(open => open.Kind.Giver ?? club.Mentor).ToHashSet();
        var unlike = pool.Where(job => !faces.Contains(job.Giver ?? club.Mentor)).ToList();
        var kind = world.Dice.Pick(unlike.Count > 0 ? unlike : pool);
        log.Open.Add(
            new Quest
            {
                Id = kind.Id,
                Baseline = log.Deeds.GetValueOrDefault(kind.Deed),
                FreeDismissTime = world.After(JobInterval),
            }
        );
    }

    private static void StartChallenge(World world, QuestLog log) =>
        (log.ChallengeProgress, log.ChallengeEndTime) = (0, world.After(ChallengeLength));

    private static void AdvanceChallenge(World world, Club club)
    {
        if (club.Quests.ChallengeProgress < ChallengeJobs && ++club.Quests.ChallengeProgress == ChallengeJobs)
        {
            RewardRules.Grant(world, club, Table.ChallengeRewards);
            club.Alert(
                AlertType.QuestChallengeComplete,
                WireObject.Wrap("rwlst", RewardJson.List(Table.ChallengeRewards))
            );
        }
    }
}
