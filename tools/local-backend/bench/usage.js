// @ts-check
'use strict';
const fs = require('node:fs');

// The load script's servers answer "usage" on their IPC channel with their CPU time and resident memory, read
// by the process itself at that moment; a server's helper processes (the backend's password hashing) count in its
// memory, read from /proc where there is one.
/** @param {() => (number | null)[]} [helpers] the ids of the server's helper processes */
function answerUsage(helpers = () => []) {
  process.on('message', (msg) => {
    if (msg !== 'usage') return;
    const cpu = process.cpuUsage();
    let rss = process.memoryUsage.rss();
    for (const pid of helpers()) if (pid) rss += residentBytes(pid);
    process.send?.({
      type: 'usage',
      at: Number(process.hrtime.bigint()) / 1e6,
      cpuMs: (cpu.user + cpu.system) / 1000,
      rss,
      threads: threadTimes(),
    });
  });
}

/** Each thread's time on a processor so far, in ms, by its id (none where /proc has no such figures). */
function threadTimes() {
  /** @type {Record<string, number>} */
  const times = {};
  try {
    for (const tid of fs.readdirSync('/proc/self/task')) {
      try {
        times[tid] = Number(fs.readFileSync(`/proc/self/task/${tid}/schedstat`, 'utf8').split(' ')[0]) / 1e6;
      } catch {
        // Ended between the list and the read.
      }
    }
  } catch {
    // No /proc.
  }
  return times;
}

/** The ids of this process's child processes (its helpers, whichever thread started them), from /proc. */
function childPids() {
  try {
    return fs
      .readdirSync('/proc')
      .filter((name) => /^\d+$/.test(name))
      .filter((pid) => {
        try {
          // The parent's id is the fourth field, after the name in parentheses.
          const stat = fs.readFileSync(`/proc/${pid}/stat`, 'utf8');
          return Number(stat.slice(stat.lastIndexOf(')') + 2).split(' ')[1]) === process.pid;
        } catch {
          return false;
        }
      })
      .map(Number);
  } catch {
    return [];
  }
}

/** @param {number} pid */
function residentBytes(pid) {
  try {
    const m = /VmRSS:\s+(\d+) kB/.exec(fs.readFileSync(`/proc/${pid}/status`, 'utf8'));
    return m ? Number(m[1]) * 1024 : 0;
  } catch {
    return 0;
  }
}

module.exports = { answerUsage, childPids };
