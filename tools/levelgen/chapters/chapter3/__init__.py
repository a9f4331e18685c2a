"""Chapter 3, the Iron Base: the army base where the infection began. Four level scenes shipped with the game:
Base_Gate, Base_Hangar, Base_Lab and Base_Tower (levels 25-36 but the race, and 117-124)."""
