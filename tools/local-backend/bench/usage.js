// @ts-check
'use strict';
// The load script's servers answer "usage" on their IPC channel with their CPU time and resident memory, read
// by the process itself at that moment.
function answerUsage() {
  process.on('message', (msg) => {
    if (msg !== 'usage') return;
    const cpu = process.cpuUsage();
    process.send?.({ type: 'usage', at: Number(process.hrtime.bigint()) / 1e6, cpuMs: (cpu.user + cpu.system) / 1000, rss: process.memoryUsage.rss() });
  });
}

module.exports = { answerUsage };
