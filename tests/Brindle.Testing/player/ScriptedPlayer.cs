namespace Brindle.Testing;

public sealed class ScriptedPlayer(HeadlessHost host, MatchDriver match)
{
    public bool Idle { get; init; }
    Strategy s = new(match); int ev = 7;
    public void Play(Func<bool> until)
    {
        var t = match.Table; _ = host;
        if (t.total_steps == 0) match.Settle(s.ChooseHome());
        while (!until() && !match.HasEnded)
        {
            var before = match.Rules.GetGameEventSystem().GetEventData().randomEvents.ToList();
            match.RunSteps(1);
            foreach (var e in before.Except(match.Rules.GetGameEventSystem().GetEventData().randomEvents)) { var c = e.choices[Idle ? 2 : s.Answer(e)]; t.total_dna -= c.cost; c.eval?.Invoke(); ev++; }
            for (int i = 0; i < 10 && !Idle && s.Next() is { } o; i++)
                switch (o)
                {
                    case Order.BuyUpgrade b: match.Rules.UpgradeData.Unlock(b.Upgrade.ToString()); break;
                    case Order.BuyUnit b: t.resistances -= t.fighter_den_resistance_penalty; if (b.Kind == CombatUnitType.Den) { t.total_dna -= 2 * ++t.dens; t.dens_not_placed++; } else { t.total_dna -= 2 * ++t.fighters; t.fighters_not_placed++; } break;
                    case Order.PlaceUnit p: if (p.Kind == CombatUnitType.Den) { t.dens_not_placed--; match.Map.SetDen(p.Territory, true); } else { t.fighters_not_placed--; match.Map.SetFighter(p.Territory, true); } break;
                    case Order.MoveAlpha m: match.Map.MoveFighter(m.From, m.To, (HexGrid.Distance(m.From, m.To) + 1) * (match.Map.moveCost(m.From) + match.Map.moveCost(m.To)) / 2); break;
                }
        }
    }
}
