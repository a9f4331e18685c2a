"""The Iron Base's level scripts: each level's opening plot, mission and closing plot, with its mission texts."""
from missions import COLLECT, HOLD, KILL, REACH, TRANSPORT, WAVE, Level, item

GOLD = [(-14, 0, -18), (16, 0, -20), (3, 0, -6), (10, 0, 18), (-10, 0, 30), (10, 0, 36)]
AMMO = [(-28, 0, -10), (-24, 0, -20), (20, 0, 2), (34, 0, -20), (-10, 0, 20), (14, 0, 28), (-30, 0, 40), (30, 0, 40)]
PUMPS = [(-12.5, 0, -14), (-12.5, 0, -4), (-7, 0, -13.5)]

LEVELS = {
    "Base_Gate": [
        Level(25, (0, 0, -36), REACH, "REACH_POSITION", 1,
              ("Break through the checkpoint and reach the parade ground", "突破检查站，抵达阅兵场"),
              items=[item("ReachPoint", (0, 0, 24))], dialogue=250),
        Level(26, (4, 0, 16), KILL, "KILL_ENEMY", 60,
              ("Clear the barracks: kill {1} zombies ({0}/{1})", "清理营房：消灭{1}只僵尸（{0}/{1}）")),
        Level(118, (0, 0, -30), COLLECT, "COLLECTION_ITEM", 6,
              ("Grab the paymaster's gold before time runs out ({0}/{1})", "在时间耗尽前抢到军饷（{0}/{1}）"),
              items=[item("GoldBag", pos, always=True) for pos in GOLD], limit=90),
    ],
    "Base_Hangar": [
        Level(28, (2, 0, -26), COLLECT, "COLLECTION_ITEM", 8,
              ("Collect the ammunition crates ({0}/{1})", "收集弹药箱（{0}/{1}）"),
              items=[item("AmmoCrate", pos, always=True) for pos in AMMO]),
        Level(32, (-2, 0, -24), KILL, "KILL_ENEMY", 80,
              ("Break the hangar siege: kill {1} zombies ({0}/{1})", "打破机库围攻：消灭{1}只僵尸（{0}/{1}）")),
        Level(36, (0, 0, -6), HOLD, "TIME_ACTION", 1,
              ("Hold the runway until the plane takes off", "守住跑道，直到飞机起飞"),
              items=[item("HoldArea", (0, 0, 42), stay=60)], dialogue=360),
        # The despot and the bloated boss are the level's key enemies: both must die; the despot's bar is the one shown.
        Level(117, (0, 0, -20), KILL, "KILL_ENEMY", 2,
              ("Kill the Despot and the Bloated King ({0}/{1})", "击杀暴君和肥胖之王（{0}/{1}）"), key_only=True, dialogue=1170),
        Level(119, (0, 0, -20), KILL, "KILL_ENEMY", 20,
              ("Try the lent gun on the range: kill {1} zombies ({0}/{1})", "在靶场试用借来的枪：消灭{1}只僵尸（{0}/{1}）")),
        Level(124, (0, 0, -26), WAVE, "KILL_WAVE", 30,
              ("Sweep the hangars: wipe out every zombie", "清扫机库：消灭所有僵尸"), wave="Hangar_Sweep"),
    ],
    "Base_Lab": [
        Level(29, (0, 0, -32), REACH, "REACH_POSITION", 1,
              ("Fight through the lab to the research wing", "杀出实验室，抵达研究区"), items=[item("ReachPoint", (0, 0, 27))],
              dialogue=290),
        Level(31, (0, 0, -30), HOLD, "TIME_ACTION", 1,
              ("Repair the lab generator: stay beside it", "修理实验室发电机：留在它旁边"),
              items=[item("HoldArea", (10, 0, -3.2), stay=25)]),
        Level(34, (2, 0, -30), TRANSPORT, "TRANSPORT_ITEM", 1,
              ("Carry the sample to the exit ({0}/{1})", "把样本带到出口（{0}/{1}）"),
              items=[item("Sample", (-7, 0, 30), need_submit=True), item("SubmitPoint", (0, 0, -32))], dialogue=340),
        Level(122, (-1, 0, -30), HOLD, "TIME_ACTION", 3,
              ("Repair the three pumps ({0}/{1})", "修好三台水泵（{0}/{1}）"),
              items=[item("Pump", pos, stay=8, always=True) for pos in PUMPS]),
    ],
    # Sniper levels: the player stands at the post, so the opening plot's volume sits on it.
    "Base_Tower": [
        Level(33, (0.8, 12.0, -6.2), KILL, "KILL_ENEMY", 8,
              ("Snipe from the watch tower: {1} zombies ({0}/{1})", "在瞭望塔上狙杀{1}只僵尸（{0}/{1}）"), dialogue=330),
        Level(120, (-1.2, 12.0, -6.2), KILL, "KILL_ENEMY", 14,
              ("Snipe {1} zombies on the perimeter ({0}/{1})", "狙杀外围的{1}只僵尸（{0}/{1}）")),
        Level(121, (-18, 8.2, -3.0), KILL, "KILL_ENEMY", 6,
              ("Snipe {1} armoured zombies round the radar ({0}/{1})", "狙杀雷达站周围的{1}只装甲僵尸（{0}/{1}）")),
    ],
}
